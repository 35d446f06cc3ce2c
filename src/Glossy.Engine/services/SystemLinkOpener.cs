/*
 * Hands a link to the desktop's opener program, chosen per platform, and reports whether that
 * program could be started.
 */
namespace Glossy.Engine;

/// <summary>Starts the system's opener with the address as a single argument, never through a shell.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(Uri uri)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new System.Diagnostics.ProcessStartInfo(opener) { UseShellExecute = false };
            // A relative Uri makes AbsoluteUri throw InvalidOperationException, which the catch
            // below turns into a warning and false.
            info.ArgumentList.Add(uri.AbsoluteUri);
            // Dispose releases only the handle; the opener runs on and its exit code is not read,
            // so true means started, not shown.
            System.Diagnostics.Process.Start(info)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{uri}': {e.Message}");
            return false;
        }
    }
}
