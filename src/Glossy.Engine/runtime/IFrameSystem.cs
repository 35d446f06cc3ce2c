namespace Glossy.Engine;

/// <summary>An engine service that runs once a frame at its phase.</summary>
public interface IFrameSystem
{
    void Tick();
}
