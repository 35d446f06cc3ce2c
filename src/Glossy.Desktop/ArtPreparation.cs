using Glossy.Art;
using Glossy.Engine;

namespace Glossy.Desktop;

/// <summary>Finds the generated art in the cache folder, generating it first when it is missing or out of date.</summary>
public static class ArtPreparation
{
    /// <summary>The art's folder when it is there and current; null when it would have to be made.</summary>
    public static string? Made() => ArtCache.IsReady(ArtCache.DefaultRoot) ? ArtCache.DefaultRoot : null;

    public static Task<string?> Prepare(IProgress<float> progress, CancellationToken ct)
    {
        var root = ArtCache.DefaultRoot;
        try
        {
            if (ArtCache.Ensure(root, ArtSettings.Default, progress, ct)) Log.Info($"Art generated into {root}");
            return Task.FromResult<string?>(root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OperationCanceledException)
        {
            Log.Error($"The art could not be prepared in {root}: {e.Message}");
            return Task.FromResult<string?>(null);
        }
    }
}
