using Glossy.Art;
using Glossy.Engine;

namespace Glossy.Desktop;

/// <summary>Finds the generated art in the cache folder, generating it first when it is missing or out of date; each
/// scale's set has a folder of its own (see <see cref="ArtCache.RootFor"/>).</summary>
public static class ArtPreparation
{
    /// <summary>The standard set's folder when it is there and current; null when it would have to be made.</summary>
    public static string? Made() => Made(ArtScale.Standard);

    public static string? Made(float scale)
    {
        var root = ArtCache.RootFor(scale);
        return ArtCache.IsReady(root, ArtScale.Settings(scale)) ? root : null;
    }

    public static Task<string?> Prepare(IProgress<float> progress, CancellationToken ct) => Prepare(ArtScale.Standard, progress, ct);

    /// <summary>The set a window of <paramref name="rows"/> pixels wants.</summary>
    public static Screens.ArtSet ForRows(float rows)
    {
        float scale = ArtScale.For(rows / Canvas.DesignHeight);
        return new Screens.ArtSet(scale, ArtCache.RootFor(scale), () => Made(scale) != null, (progress, ct) => Prepare(scale, progress, ct));
    }

    public static Task<string?> Prepare(float scale, IProgress<float> progress, CancellationToken ct)
    {
        var root = ArtCache.RootFor(scale);
        try
        {
            Log.Info(ArtCache.Ensure(root, ArtScale.Settings(scale), progress, ct) ? $"Art generated at {scale}x into {root}" : $"Art at {scale}x from {root}");
            return Task.FromResult<string?>(root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OperationCanceledException)
        {
            Log.Error($"The art could not be prepared in {root}: {e.Message}");
            return Task.FromResult<string?>(null);
        }
    }
}
