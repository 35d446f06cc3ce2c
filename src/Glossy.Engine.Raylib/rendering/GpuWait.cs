using System.Runtime.InteropServices;

namespace Glossy.Engine.Raylib;

/// <summary>Waits until the GPU has drawn everything sent to it (glFinish), so a profile can tell the time the
/// frame's own work took from the time its pixels took. Raylib does not export it; it comes from the system's GL
/// library, and where that cannot be found nothing waits.</summary>
static unsafe class GpuWait
{
    static readonly delegate* unmanaged<void> Finish = Resolve();

    public static bool Available => Finish != null;

    public static void UntilDrawn()
    {
        if (Finish != null) Finish();
    }

    static delegate* unmanaged<void> Resolve()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFinish", out var finish))
            return (delegate* unmanaged<void>)finish;
        Log.Warning($"No glFinish in {library}: a frame's time is not split from its pixels' time");
        return null;
    }
}
