namespace Glossy.Engine;

public sealed class EngineOptions
{
    public AppInfo App { get; init; } = new();
    public IClock Clock { get; init; } = new SystemClock();
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>Null keeps the preferences in memory only.</summary>
    public string? PreferencesFile { get; init; }
    /// <summary>Where copies of captures go; null: the user's pictures directory + the product name.</summary>
    public string? PhotoAlbumFolder { get; init; }
    /// <summary>Where sounds go; null plays silently (headless, tests, <c>--mute</c>). The engine disposes it.</summary>
    public IAudioDevice? Audio { get; init; }
}
