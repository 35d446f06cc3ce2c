namespace Glossy.WindowTests.game;

/// <summary>How one play of an input script goes, and what every such play must show: an exit code of 0, each of
/// <see cref="Shots"/> written, none of <see cref="Absent"/> in the log.</summary>
public sealed record Play(string Script, int Width = 576, int Height = 1024)
{
    /// <summary>Game time after which the run quits; none: the script's own "quit" ends it.</summary>
    public double? Seconds { get; init; }
    /// <summary>Options after the common ones (a scene, a seed, the cheats).</summary>
    public string[] Args { get; init; } = [];
    public string[] Shots { get; init; } = [];
    /// <summary>Log lines that tell of a step gone wrong; by default a script step that found nothing.</summary>
    public string[] Absent { get; init; } = ["Script:"];
    /// <summary>The run is ended once the last of <see cref="Shots"/> is written, for what the game would do later.</summary>
    public bool EndAtLastShot { get; init; }
    /// <summary>Or once this holds for the log so far.</summary>
    public Func<string, bool>? StopWhen { get; init; }
    /// <summary>The prefix of the shots kept for review (under their own names); none: not kept.</summary>
    public string? Review { get; init; } = "";
    public IReadOnlyDictionary<string, string> Environment { get; init; } = new Dictionary<string, string>();
}
