/*
 * Checks the engine's object lifecycle by stepping a headless host frame by frame: the order of
 * component hooks, end-of-frame destruction, routines and waits, copying, reparenting, rect layout
 * and lookup by path. xUnit builds a new instance of the class for each test, so each gets its own
 * host, which Dispose shuts down. Recorder components write into the static Calls list, which the
 * constructor empties, and a test compares that list with the expected sequence. Objects are
 * created without being handed the host, yet its Step drives them.
 */
using System.Collections;
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Engine.Tests.core;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// Static so that a Recorder can reach it without a reference to the test. xUnit runs the tests
    /// of one class one after another, so their entries do not mix.
    /// </summary>
    static readonly List<string> Calls = new();

    public LifecycleTests() => Calls.Clear();
    public void Dispose() => _host.Dispose();

    sealed class Recorder : Component
    {
        public string Id = "";
        protected internal override void Awake() => Calls.Add(Id + ".Awake");
        protected internal override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected internal override void Start() => Calls.Add(Id + ".Start");
        protected internal override void Update() => Calls.Add(Id + ".Update");
        protected internal override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
        protected internal override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    static Recorder Make(string id, Transform? parent = null)
    {
        var go = new GameObject(id, parent);
        var r = go.AddComponent<Recorder>();
        r.Id = id;
        return r;
    }

    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame_children_first()
    {
        var parent = Make("p");
        Make("c", parent.Transform);
        _host.Step();
        // Destroy only marks the object here: it still gets Update and LateUpdate in the next
        // frame, and OnDisable and OnDestroy follow after that frame's LateUpdates.
        GameObject.Destroy(parent.GameObject);
        Assert.False(parent.GameObject.IsDestroyed);
        _host.Step();

        Assert.Equal(new[]
        {
            ".Awake", ".OnEnable", ".Awake", ".OnEnable", // inside AddComponent, before the test named them
            "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate",
            "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate",
            "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy",
        }, Calls);
        Assert.True(parent.GameObject.IsDestroyed);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_enables_it_without_a_second_awake()
    {
        var parent = Make("p");
        var child = Make("c", parent.Transform);
        _host.Step();
        // Drops the hooks of creation and the first frame, so a second Awake or Start would show
        // up in the comparison below.
        Calls.Clear();
        parent.GameObject.SetActive(false);
        // A frame passes while the subtree is inactive and must add no Update or LateUpdate.
        _host.Step();
        // No Step follows, so OnEnable has to run inside SetActive. Parents come before children
        // here, the reverse of destruction.
        parent.GameObject.SetActive(true);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable" }, Calls);
        Assert.True(child.IsActiveAndEnabled);
    }

    sealed class Looper : Component
    {
        public int Ticks;
        /// <summary>
        /// Ticks rises before each yield, so it counts every run of the loop body, including the
        /// first one inside StartRoutine.
        /// </summary>
        public IEnumerator Loop() { while (true) { Ticks++; yield return null; } }
    }

    [Fact]
    public void A_destroyed_objects_routines_stop()
    {
        var go = new GameObject("r");
        var looper = go.AddComponent<Looper>();
        var routine = looper.StartRoutine(looper.Loop());
        _host.Step(3);
        GameObject.Destroy(go);
        _host.Step(); // destruction happens at the end of this frame
        int ticks = looper.Ticks;
        _host.Step(3);
        Assert.True(routine.IsDone);
        Assert.Equal(5, ticks); // the first step at once, then four frames
        Assert.Equal(ticks, looper.Ticks);
    }

    [Fact]
    public void Waits_for_seconds_resume_on_the_frame_the_time_is_reached()
    {
        var looper = new GameObject("w").AddComponent<Looper>();
        // Stays at -1 if the routine is not resumed at all. The expected values work out to sixty
        // frames a second: 0.5 * 60 = frame 30, well inside the 40 steps.
        long resumedAt = -1;
        IEnumerator Body() { yield return Wait.Seconds(0.5f); resumedAt = Time.FrameCount; }
        looper.StartRoutine(Body());
        _host.Step(40);
        Assert.Equal(30, resumedAt);
    }

    [Fact]
    public void A_countdown_set_again_each_round_keeps_the_frames_of_new_waits_and_allocates_nothing()
    {
        var looper = new GameObject("w").AddComponent<Looper>();
        // Allocated up front so that noting a frame costs no memory during the measurement; the
        // length check in Body keeps further rounds from overrunning it.
        var resumed = new long[8];
        int rounds = 0;
        var wait = new Countdown();
        IEnumerator Body()
        {
            while (true)
            {
                yield return wait.Seconds(0.25f);
                if (rounds < resumed.Length) resumed[rounds++] = Time.FrameCount;
            }
        }
        looper.StartRoutine(Body());
        // Two rounds, ending at frames 15 and 30, run before measuring, so first-use costs such as
        // JIT compilation fall outside. The next 85 steps reach frame 120 and hold the other six
        // rounds.
        _host.Step(35);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(85);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([15, 30, 45, 60, 75, 90, 105, 120], resumed);
    }

    /// <summary>
    /// One field for each case of copying: an object inside the copied tree, the component itself,
    /// a mutable list, and an object outside the tree.
    /// </summary>
    sealed class Holder : Component
    {
        public GameObject? Inner;
        public Holder? Peer;
        public List<int> Numbers = new() { 1 };
        public GameObject? Outside;
    }

    [Fact]
    public void Template_copies_are_independent_and_point_inside_themselves()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var inner = new GameObject("inner", root.Transform);
        var holder = root.AddComponent<Holder>();
        holder.Inner = inner;
        holder.Peer = holder;
        holder.Outside = outside;
        inner.Transform.LocalPosition = new Vector2(3, 4);

        // Given a component, Instantiate copies its whole object with the children and returns the
        // matching component of the copy. The copy is then changed so that anything still shared
        // would alter the original.
        var copy = GameObject.Instantiate(holder);
        copy.Numbers.Add(2);
        copy.Inner!.Transform.LocalPosition = new Vector2(9, 9);

        Assert.NotSame(holder.GameObject, copy.GameObject);
        Assert.Same(copy.GameObject.Transform.GetChild(0).GameObject, copy.Inner);
        Assert.Same(copy, copy.Peer);
        Assert.Same(outside, copy.Outside);
        Assert.Equal(new[] { 1 }, holder.Numbers);
        Assert.Equal(new Vector2(3, 4), inner.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_told_not_to()
    {
        var a = new GameObject("a"); a.Transform.LocalPosition = new Vector2(100, 0);
        var b = new GameObject("b"); b.Transform.LocalPosition = new Vector2(10, 10);
        // By default the world position (10, 10) is kept although the parent sits at x = 100. With
        // worldPositionStays false, the local (10, 10) is kept instead, so c lands at 100 + 10 =
        // 110.
        b.Transform.SetParent(a.Transform);
        Assert.Equal(new Vector2(10, 10), b.Transform.Position);
        var c = new GameObject("c"); c.Transform.LocalPosition = new Vector2(10, 10);
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        Assert.Equal(new Vector2(110, 10), c.Transform.Position);
    }

    [Fact]
    public void Rect_transforms_place_themselves_from_anchors_pivot_and_size()
    {
        var root = GameObject.CreateUI("root");
        root.RectTransform.SizeDelta = new Vector2(576, 1024);
        var child = GameObject.CreateUI("child", root.Transform).RectTransform;
        // Anchored along the whole bottom edge: width is 576 - 20 = 556 and height 0 + 100. The
        // root's bottom is at -512, so the pivot sits at -512 + 10 = -502, and the left edge at
        // -556 / 2 = -278.
        child.AnchorMin = new Vector2(0, 0); child.AnchorMax = new Vector2(1, 0);
        child.Pivot = new Vector2(0.5f, 0); child.SizeDelta = new Vector2(-20, 100);
        child.AnchoredPosition = new Vector2(0, 10);
        Assert.Equal(new Rect(-278, -502, 556, 100), child.WorldRect);

        // No Step is needed for the child to follow its parent: 600 - 20 = 580.
        root.RectTransform.SizeDelta = new Vector2(600, 1000);
        Assert.Equal(580, child.Size.X);
    }

    [Fact]
    public void Find_by_path_reaches_nested_objects()
    {
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel", root.Transform);
        var button = new GameObject("Play", panel.Transform);
        Assert.Same(button, GameObject.Find("Canvas/Panel/Play"));
        Assert.Null(GameObject.Find("Canvas/Nope"));
        Assert.Equal("Canvas/Panel/Play", button.Path);
    }
}
