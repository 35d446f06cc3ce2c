using Glossy.Art;

namespace Glossy.Desktop;

/// <summary>The game's folder of things it can make again (the art, the font choice, the start-up's JIT profile).</summary>
static class CacheFolder
{
    public static string Root => Path.GetDirectoryName(ArtCache.DefaultRoot)!;

    /// <summary>Records which methods the start-up compiles; the next start compiles them ahead, on other cores,
    /// while the main thread opens the window.</summary>
    public static void StartJitProfile()
    {
        try
        {
            Directory.CreateDirectory(Root);
            System.Runtime.ProfileOptimization.SetProfileRoot(Root);
            System.Runtime.ProfileOptimization.StartProfile("startup.jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
