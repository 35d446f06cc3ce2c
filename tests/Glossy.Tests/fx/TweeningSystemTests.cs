/*
 * Checks the TweeningSystem's group moves, wobbles and scales against a headless host's clock.
 * Each test builds its elements and one TweenAnimationData, passes both with callbacks, then
 * advances time and looks at transforms and callback counts. Groups are walked from the last list
 * entry to the first, with the data's delay between starts. For a move or scale, the group
 * therefore ends after (count - 1) * delay + duration; a wobble lasts twice its duration.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Tests.fx;

public sealed class TweeningSystemTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly TweeningSystem _system;
    readonly GameObject _target;

    public TweeningSystemTests()
    {
        _system = new GameObject("TweeningSystem").AddComponent<TweeningSystem>();
        _target = GameObject.CreateUI("Target");
        _target.Transform.Position = new Vector2(300, 0);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a step on an object of its own, aimed at the shared target. With the default delay of
    /// 0, a group's elements start without a stagger.
    /// </summary>
    TweenAnimationData Data(TweenAnimationData.AnimationType type, float duration, float delay = 0, float value = 1, bool destroy = false)
    {
        var data = new GameObject("Data").AddComponent<TweenAnimationData>();
        data.Animation = type;
        data.Duration = duration;
        data.Delay = delay;
        data.Value = value;
        data.DestroyOnEndAnimation = destroy;
        data.Target = _target.RectTransform;
        return data;
    }

    static List<GameObject> Elements(int count) =>
        Enumerable.Range(0, count).Select(i => GameObject.CreateUI("E" + i)).ToList();

    /// <summary>
    /// Elements start at X 0 and the target lies at X 300, so a positive X shows that the flight
    /// has begun, not that it has ended.
    /// </summary>
    static bool Moved(GameObject e) => e.Transform.Position.X > 0;

    /// <summary>
    /// Five elements 0.1 s apart start at 0, 0.1, 0.2, 0.3 and 0.4 s, index 4 first and index 0
    /// last. The last flight takes 0.5 s more, so completion is due at 0.9 s; the accepted range
    /// leaves room for whole frames.
    /// </summary>
    [Fact]
    public void A_staggered_move_starts_the_last_entry_first_and_completes_once_after_the_last_flight()
    {
        var elements = Elements(5);
        int completions = 0;
        double? completedAt = null;

        _system.MoveElements(elements, Data(TweenAnimationData.AnimationType.MoveToPosition, 0.5f, delay: 0.1f), () => { completions++; completedAt = Time.Now; });

        _host.Step();
        Assert.True(Moved(elements[4]));
        Assert.False(Moved(elements[3]));
        _host.Advance(0.3f);
        Assert.True(Moved(elements[1]));
        Assert.False(Moved(elements[0]));
        _host.Advance(0.1f);
        Assert.True(Moved(elements[0]));

        _host.Advance(1f);
        Assert.Equal(1, completions);
        Assert.InRange(completedAt!.Value, 0.88, 0.94);
        Assert.All(elements, e => Assert.Equal(new Vector2(300, 0), e.Transform.Position));
    }

    [Fact]
    public void A_destroying_move_reports_every_destroyed_element_before_the_group_completes()
    {
        var elements = Elements(4);
        var events = new List<string>();

        // Both callbacks write to one list, so the comparison checks their order as well as their
        // number.
        _system.MoveElements(elements, Data(TweenAnimationData.AnimationType.MoveToPosition, 0.2f, destroy: true),
            () => events.Add("complete"), () => events.Add("destroyed"));
        _host.Advance(0.5f);

        Assert.Equal(new[] { "destroyed", "destroyed", "destroyed", "destroyed", "complete" }, events);
        Assert.All(elements, e => Assert.True(e.IsDestroyed));
    }

    [Fact]
    public void A_wobble_grows_to_its_value_and_returns_to_one_in_twice_its_duration()
    {
        var element = GameObject.CreateUI("E");
        bool done = false;

        TweeningSystem.WobbleAnimation(element.Transform, Data(TweenAnimationData.AnimationType.Wobble, 0.1f, value: 1.2f), () => done = true);
        var peak = 0f;
        // The peak has to be gathered frame by frame because the scale is back at one when the
        // wobble ends. The 13 steps must outlast 0.1 s of growth and 0.1 s of return.
        for (int i = 0; i < 13; i++) { _host.Step(); peak = MathF.Max(peak, element.Transform.LocalScale.X); }

        Assert.Equal(1.2f, peak, 2);
        Assert.True(done);
        Assert.Equal(Vector2.One, element.Transform.LocalScale);
    }

    [Fact]
    public void A_staggered_scale_scales_one_after_another_and_never_moves()
    {
        var elements = Elements(3);
        bool done = false;

        _system.ScaleElements(elements, Data(TweenAnimationData.AnimationType.Scale, 0.1f, delay: 0.2f, value: 2f), () => done = true);
        _host.Advance(0.15f);
        // At 0.15 s index 2 has finished its 0.1 s scale, while index 1 starts only at 0.2 s and
        // index 0 at 0.4 s.
        Assert.Equal((2f, 1f, 1f), (elements[2].Transform.LocalScale.X, elements[1].Transform.LocalScale.X, elements[0].Transform.LocalScale.X));
        _host.Advance(0.5f);

        Assert.True(done);
        Assert.All(elements, e => Assert.Equal((new Vector2(2), Vector2.Zero), (e.Transform.LocalScale, e.Transform.Position)));
    }

    [Fact]
    public void Groups_with_missing_entries_or_none_still_complete()
    {
        var elements = Elements(3);
        // The destroyed element stays in the list, so the group meets a dead entry between two
        // live ones.
        GameObject.DestroyImmediate(elements[1]);
        int wobbles = 0, empties = 0;

        _system.WobbleElements(elements, Data(TweenAnimationData.AnimationType.Wobble, 0.1f, delay: 0.1f), () => wobbles++);
        _system.MoveElements(new List<GameObject>(), Data(TweenAnimationData.AnimationType.MoveToPosition, 0.1f), () => empties++);
        // No time has been advanced yet: an empty group completes within the call itself.
        Assert.Equal(1, empties);
        _host.Advance(0.2f); // one start skipped without waiting: the two wobbles end by 0.3 s
        Assert.Equal(0, wobbles);
        // Index 2 wobbles from 0 to 0.2 s and index 0 from 0.1 to 0.3 s, so the group is done by
        // 0.35 s. If the dead entry used up a delay too, the end would move to 0.4 s and this
        // check would fail.
        _host.Advance(0.15f);
        Assert.Equal(1, wobbles);
    }
}
