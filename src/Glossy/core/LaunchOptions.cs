namespace Glossy;

/// <summary>How the game was started: the command line of the desktop executable, parsed.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    /// <summary>Where exported pictures go; null: the user's pictures folder's "Glossy".</summary>
    public string? PicturesDir { get; init; }
    /// <summary>Window size in pixels; null: fit the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>The scene to start in (after the data store has loaded); null: the start-up scene.</summary>
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    /// <summary>A monkey run instead of a play: its seed and how many events.</summary>
    public (int Seed, int Events)? Monkey { get; init; }
    /// <summary>The monkey plays with loads finishing late, as on a loaded machine.</summary>
    public bool Busy { get; init; }
    public bool Headless { get; init; }
    public bool Mute { get; init; }
    public bool Cheats { get; init; }
    /// <summary>Makes sure the generated art exists (progress 0..1) and gives its folder, or null when it could
    /// not be made. Supplied by the executable, so the game never depends on the generator.</summary>
    public Func<IProgress<float>, CancellationToken, Task<string?>>? PrepareArt { get; init; }
    /// <summary>The art's folder when it is already made and current, without making it; null otherwise.</summary>
    public Func<string?>? MadeArt { get; init; }
    /// <summary>The art set a window of that many rows wants, followed when the window's size changes; null: the
    /// one set for every window.</summary>
    public Func<float, Screens.ArtSet>? ArtForRows { get; init; }
}
