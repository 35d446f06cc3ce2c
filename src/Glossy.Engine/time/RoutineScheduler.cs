using System.Collections;

namespace Glossy.Engine;

/// <summary>Resumes routines once a frame after the updates, and those waiting for the end of the frame after drawing.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> _routines = new();
    readonly List<Routine> _walk = new();

    public int Count => _routines.Count;

    internal Routine Start(Component? owner, IEnumerator body)
    {
        if (owner != null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
            throw new InvalidOperationException($"StartRoutine on {owner}, which is not active");
        var r = new Routine(owner, body);
        if (r.Step()) _routines.Add(r);
        return r;
    }

    /// <summary>Starts a routine that belongs to no object (engine services).</summary>
    public Routine StartUnowned(IEnumerator body) => Start(null, body);

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var r in _routines) if (r.Owner != null && r.Owner.GameObject == obj) r.Stop();
    }

    internal void Resume(bool endOfFrame)
    {
        _walk.Clear();
        _walk.AddRange(_routines);
        foreach (var r in _walk)
        {
            if (r.IsDone) continue;
            bool atEnd = r.Waiting is EndOfFrameWait;
            if (atEnd != endOfFrame) continue;
            if (r.Waiting is IWait w && !w.IsDone) continue;
            r.Step();
        }
        _walk.Clear();
        _routines.RemoveAll(r => r.IsDone);
    }
}
