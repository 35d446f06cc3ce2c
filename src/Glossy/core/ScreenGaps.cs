using Glossy.Engine;

namespace Glossy;

/// <summary>Where a button leads to a screen or a piece of one that the game does not have yet: the step is logged
/// and skipped, so every button can be pressed without harm.</summary>
public static class ScreenGaps
{
    public static void Missing(string what) => Log.Warning($"Not in the game yet: {what}; skipped");
}
