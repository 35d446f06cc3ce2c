using System.Numerics;

namespace Glossy.Engine;

/// <summary>Input fed by code, one queued frame per engine frame; with nothing queued the pointer stays where it
/// was (and down if it was down). Tests and the automation API drive the game through it.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<InputFrame> _queue = new();
    InputFrame _last;

    public int Pending => _queue.Count;

    public void Enqueue(InputFrame frame) => _queue.Enqueue(frame);
    public void Move(Vector2 position, bool down) => Enqueue(new InputFrame(position, down));
    public void Press(Vector2 position) => Move(position, true);
    public void Release(Vector2 position) => Move(position, false);
    public void PressKey(Key key) => Enqueue(new InputFrame(Last.Pointer, Last.PointerDown, Keys: key));
    public void Scroll(Vector2 position, Vector2 wheel) => Enqueue(new InputFrame(position, Last.PointerDown, wheel));

    /// <summary>The state the queue ends in (where the next queued frame starts from).</summary>
    InputFrame Last => _queue.Count > 0 ? _queue.Last() : _last;

    public InputFrame Read()
    {
        if (_queue.Count > 0) return _last = _queue.Dequeue();
        return _last = _last with { Wheel = default, Keys = Key.None };
    }
}
