namespace Glossy.Engine;

/// <summary>What drives frames: the headless host or the window.</summary>
public interface IHost : IDisposable
{
    Engine Engine { get; }
    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    void Step(int frames = 1);
    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    void Advance(float seconds);
    /// <summary>The player closed the window (never for the headless host).</summary>
    bool CloseRequested { get; }
}
