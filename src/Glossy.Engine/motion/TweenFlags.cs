namespace Glossy.Engine;

/// <summary>A tween's state bits that decide, frame by frame, whether the runner can take its short path.</summary>
[Flags]
enum TweenFlags
{
    None = 0,
    Begun = 1,
    Paused = 2,
    Killed = 4,
    Completed = 8,
    Unscaled = 16,
    /// <summary>Played by a sequence, not by the runner.</summary>
    Nested = 32,
    /// <summary>A sequence: it has no value of its own to show.</summary>
    Timeline = 64,
    /// <summary>Eased by a curve instead of an <see cref="Ease"/>.</summary>
    Curved = 128,
    /// <summary>Has an update callback.</summary>
    Watched = 256,
    /// <summary>Not yet played since it was made; it waits out the frame it was made in.</summary>
    Fresh = 512,
}
