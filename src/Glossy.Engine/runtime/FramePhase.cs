namespace Glossy.Engine;

/// <summary>Where in the frame a system runs.</summary>
public enum FramePhase
{
    /// <summary>Before the updates: input is read and pointer events are sent.</summary>
    Input,
    /// <summary>After the updates and routines: tweens, particles, audio.</summary>
    Animate,
    /// <summary>After the late updates and scene loading: the tree becomes a draw list and is drawn.</summary>
    Render,
}
