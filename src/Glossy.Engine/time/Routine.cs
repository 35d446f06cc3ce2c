using System.Collections;

namespace Glossy.Engine;

/// <summary>A piece of work spread over frames: an iterator whose yields say what to wait for
/// (null: the next frame; an <see cref="IWait"/>; another iterator or routine: until it ends).</summary>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator> _stack = new();
    internal object? Waiting;
    internal readonly Component? Owner;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public bool IsDone { get; private set; }
    public void Stop() => IsDone = true;

    /// <summary>Runs until the next wait; true while it goes on.</summary>
    internal bool Step()
    {
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner?.ToString() ?? "engine"} failed: {e}");
                IsDone = true;
                return false;
            }
            if (IsDone) return false;
            if (!more) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: Waiting = null; return true;
                case IEnumerator nested: _stack.Push(nested); continue;
                case IWait wait: Waiting = wait; return true;
                default:
                    Log.Warning($"Routine of {Owner?.ToString() ?? "engine"} yielded {top.Current.GetType().Name}; treated as one frame");
                    Waiting = null;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
