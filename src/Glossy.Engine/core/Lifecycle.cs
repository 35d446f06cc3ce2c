/*
 * Keeps the lists of registered components and drives their hooks from them. A component enters
 * through Register, waits for RunStarts, and only then is reached by RunUpdates, while Broadcast
 * reaches enabled components whether started or not. QueueDestroy only marks and queues;
 * FlushDestroyed later runs the teardown, which ends in Unregister. Hooks may change the lists, so
 * each pass walks a snapshot, and since _walk is shared by the starts, updates and broadcasts, one
 * such pass must finish before another begins.
 */
using System.Collections.Concurrent;

namespace Glossy.Engine;

/// <summary>Runs the per-frame hooks of live components and carries out destruction at the end of the frame.</summary>
public sealed class Lifecycle
{
    readonly List<Component> _live = new();
    readonly List<Component> _updaters = new();
    readonly List<Component> _lateUpdaters = new();
    readonly List<Component> _pendingStart = new();
    readonly List<Component> _walk = new();
    readonly List<object> _destroyQueue = new();
    readonly List<object> _destroyWalk = new();
    static readonly ConcurrentDictionary<Type, (bool update, bool late)> Overrides = new();

    /// <summary>
    /// Includes disabled components, since they leave the list only through Unregister.
    /// </summary>
    public int LiveCount => _live.Count;

    internal void Register(Component c)
    {
        _live.Add(c);
        _pendingStart.Add(c);
        // Looked up once per type, so components that override neither hook cost nothing in the
        // per-frame walks.
        var o = Overrides.GetOrAdd(c.GetType(), FindOverrides);
        if (o.update) _updaters.Add(c);
        if (o.late) _lateUpdaters.Add(c);
    }

    /// <summary>Start for every component that is on and has not started yet; those made during Start start too.</summary>
    internal void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _walk.Clear();
            _walk.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _walk)
            {
                if (c.Started || c.Destroyed) continue;
                // A disabled component goes back in the queue, so a later call starts it once it
                // is on.
                if (!c.IsOn) { _pendingStart.Add(c); continue; }
                // Set before the call, so a Start that throws is not run again.
                c.Started = true;
                c.Start();
            }
            if (_walk.Count == _pendingStart.Count) break; // only disabled ones are left
        }
        _walk.Clear();
    }

    internal void RunUpdates(bool late)
    {
        _walk.Clear();
        _walk.AddRange(late ? _lateUpdaters : _updaters);
        foreach (var c in _walk)
        {
            // Checked at each component's turn, because an earlier hook in the same walk may have
            // disabled or destroyed it. One enabled after the last RunStarts waits for its Start
            // first.
            if (!c.IsOn || !c.Started || c.Destroyed) continue;
            if (late) c.LateUpdate(); else c.Update();
        }
        _walk.Clear();
    }

    static (bool, bool) FindOverrides(Type t)
    {
        // An override is declared on the derived type, so a DeclaringType of Component means the
        // hook is the inherited one.
        bool Declared(string name) => t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!.DeclaringType != typeof(Component);
        return (Declared(nameof(Component.Update)), Declared(nameof(Component.LateUpdate)));
    }

    internal void Broadcast(Action<Component> hook)
    {
        _walk.Clear();
        _walk.AddRange(_live);
        foreach (var c in _walk) if (c.IsOn) hook(c);
        _walk.Clear();
    }

    internal void QueueDestroy(GameObject obj)
    {
        // The flag keeps an object from being queued twice; unlike a component, it is not disabled
        // until the flush.
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.Destroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        c.GameObject.RefreshComponent(c); // disables now, destroyed at the end of the frame
        _destroyQueue.Add(c);
    }

    /// <summary>The end-of-frame point where queued destruction happens; destruction queued meanwhile follows.</summary>
    internal void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyWalk.Clear();
            _destroyWalk.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var item in _destroyWalk)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyComponent(c);
            }
        }
        _destroyWalk.Clear();
    }

    /// <summary>
    /// Tears down depth first: children, then OnDisable on the object's components, its owned work,
    /// and OnDestroy in reverse component order. Returns at once for a destroyed object, so a child
    /// queued along with its parent is handled once.
    /// </summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var t = obj.Transform;
        // Backwards, because each destroyed child removes itself from this list.
        for (int i = t.ChildList.Count - 1; i >= 0; i--) DestroyNow(t.ChildList[i].GameObject);
        // A separate pass, so OnDisable runs before any component of this object is marked
        // destroyed.
        foreach (var c in obj.Components) if (c.IsOn) { c.IsOn = false; c.OnDisable(); }
        EndOwnedWork(obj);
        var comps = obj.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c.Destroyed) continue;
            c.Destroyed = true;
            if (c.Awoken) c.OnDestroy();
            Unregister(c);
        }
        obj.IsDestroyed = true;
        if (t.Parent != null) { t.Parent.ChildList.Remove(t); t.Parent.NotifyChildrenChanged(); }
        else Engine.Current.Scenes.ReleaseRoot(obj);
        Engine.Current.TreeVersion++;
    }

    void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.IsOn) { c.IsOn = false; c.OnDisable(); }
        Engine.Current.Routines.StopAll(c);
        c.Destroyed = true;
        if (c.Awoken) c.OnDestroy();
        Unregister(c);
        // Needed only here, where the object outlives its component.
        c.GameObject.RemoveComponent(c);
    }

    void Unregister(Component c)
    {
        // _pendingStart is left alone; RunStarts drops destroyed entries when it meets them.
        if (!c.Awoken) return;
        _live.Remove(c);
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
    }

    static void EndOwnedWork(GameObject obj)
    {
        Engine.Current.Routines.StopAllOf(obj);
        var work = obj.OwnedWork;
        for (int i = work.Count - 1; i >= 0; i--)
        {
            // Ending one item may remove several: with three items, if ending index 2 empties the
            // list, indices 1 and 0 are skipped.
            if (i >= work.Count) continue;
            work[i].EndWithOwner();
        }
        work.Clear();
    }
}
