namespace Glossy.Engine;

/// <summary>Where input comes from: the window, a script, a recording.</summary>
public interface IInputSource
{
    /// <summary>Called once a frame, at the start of the frame.</summary>
    InputFrame Read();
}
