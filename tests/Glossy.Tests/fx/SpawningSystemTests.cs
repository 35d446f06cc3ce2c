/*
 * Tests SpawningSystem, which places copies of a template inside an area, at once or one per
 * delay, then optionally animates the group and reports completion. The constructor builds a
 * canvas with the area and an inactive template, and Spawner adds a system set up for one case.
 * The tests follow a run through its order: copies, animation, completion callback, and removal of
 * the holder if the run made it.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Tests.fx;

public sealed class SpawningSystemTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly GameObject _canvas;
    readonly GameObject _template;
    readonly RectTransform _area;

    public SpawningSystemTests()
    {
        _canvas = GameObject.CreateUI("Canvas");
        _canvas.AddComponent<Canvas>();
        GameObject.CreateUI("Panel", _canvas.Transform);
        var templates = GameObject.CreateUI("Templates");
        templates.SetActive(false);
        _template = GameObject.CreateUI("Diamond", templates.Transform);
        _area = GameObject.CreateUI("Area", _canvas.Transform).RectTransform;
        // 200 by 100, so half sizes are 100 and 50 and the largest centred circle has radius 50.
        // Being off the canvas's centre, it also shows whether the holder really follows the area.
        _area.Place(new Vector2(0.5f), new Vector2(200, 100), new Vector2(40, -30));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// By default there is no delay, no animation and no holder; with a null holder the system
    /// makes one of its own and stores it in SpawnData.
    /// </summary>
    SpawningSystem Spawner(SpawnData.SpawnInParentType shape = SpawnData.SpawnInParentType.FullRect, float delay = 0, bool animate = false, RectTransform? holder = null)
    {
        var go = GameObject.CreateUI("Spawner", _canvas.Transform);
        if (animate)
        {
            // One step of 0.1 s, so advancing by 0.2 s is enough to finish the animation.
            var step = go.AddComponent<TweenAnimationData>();
            step.Animation = TweenAnimationData.AnimationType.Scale;
            step.Duration = 0.1f;
            step.Value = 2f;
        }
        var spawner = go.AddComponent<SpawningSystem>();
        spawner.SpawnData = new SpawnData(animate, shape, _area, holder, _template, 1, delay);
        return spawner;
    }

    [Theory]
    [InlineData(SpawnData.SpawnInParentType.FullRect)]
    [InlineData(SpawnData.SpawnInParentType.Circle)]
    public void Copies_land_inside_the_rectangle_or_its_largest_centred_circle(SpawnData.SpawnInParentType shape)
    {
        var spawner = Spawner(shape);
        var positions = new List<Vector2>();
        // The cast fixes the lambda as a callback that takes a position; the staggered test passes
        // one without arguments in the same place.
        spawner.SpawnElements(300, () => { }, (Action<Vector2>)(p => positions.Add(p)), null);

        var holder = spawner.SpawnData.Holder!;
        // The holder takes over the area's size and position, so the anchored positions of its
        // children can be measured from the area's centre.
        Assert.Equal(new Vector2(200, 100), holder.SizeDelta);
        Assert.Equal(_area.Position, holder.Position);
        var local = holder.Children.Select(c => ((RectTransform)c).AnchoredPosition).ToList();
        Assert.Equal(300, local.Count);
        // The callback receives world positions, in the order in which the copies were added.
        Assert.Equal(holder.Children.Select(c => c.Position), positions);
        if (shape == SpawnData.SpawnInParentType.FullRect)
        {
            Assert.All(local, p => Assert.True(MathF.Abs(p.X) <= 100 && MathF.Abs(p.Y) <= 50, $"{p} outside the rectangle"));
            Assert.Contains(local, p => MathF.Abs(p.X) > 90); // the whole width is used, not the circle
            Assert.Contains(local, p => MathF.Abs(p.Y) > 45);
        }
        else
        {
            Assert.All(local, p => Assert.True(p.Length() <= 50.001f, $"{p} outside the circle"));
            // The limit alone would pass with all copies in the centre; this shows that they also
            // come near the rim.
            Assert.Contains(local, p => p.Length() > 45);
        }
    }

    [Fact]
    public void Staggered_copies_appear_one_per_delay_and_the_animation_starts_when_the_group_is_complete()
    {
        var spawner = Spawner(delay: 0.05f, animate: true);
        int spawned = 0;
        bool done = false;

        spawner.SpawnElements(10, () => done = true, () => spawned++, null);
        Assert.Equal(1, spawned);
        // The first copy appears during the call and one more after each 0.05 s: four delays make
        // five, and 0.45 s in all makes ten.
        _host.Advance(0.2f);
        Assert.Equal(5, spawned);
        Assert.Null(spawner.Transform.Find("TweeningSystem"));
        _host.Advance(0.25f);
        Assert.Equal(10, spawned);
        Assert.Null(spawner.Transform.Find("TweeningSystem"));
        // The last copy is followed by one more delay before the animation begins, at 0.5 s.
        _host.Advance(0.05f);
        Assert.NotNull(spawner.Transform.Find("TweeningSystem"));

        _host.Advance(0.2f);
        Assert.True(done);
    }

    [Fact]
    public void An_animated_run_makes_a_holder_above_the_pop_ups_and_removes_it_after_its_completion()
    {
        var spawner = Spawner(animate: true);
        var completions = new List<bool>();

        // Notes whether the holder is already destroyed when the callback runs. The single false
        // expected below means that completion comes once, and before the removal.
        spawner.SpawnElements(3, () => completions.Add(spawner.SpawnData.Holder!.GameObject.IsDestroyed));
        var first = spawner.SpawnData.Holder!;
        Assert.Equal("Holder", first.GameObject.Name);
        Assert.Same(_canvas.Transform, first.Parent);
        // Last among its siblings, and with a sorting order of its own, so the copies are drawn
        // over the rest of the canvas.
        Assert.Equal(_canvas.Transform.ChildCount - 1, first.GetSiblingIndex());
        var canvas = first.GameObject.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(3, canvas.SortingOrder);

        _host.Advance(0.2f);
        Assert.Equal(new[] { false }, completions);
        Assert.True(first.GameObject.IsDestroyed);

        // The first holder is gone, so the next run has to make a new one instead of filling a
        // destroyed object.
        spawner.SpawnElements(2, () => { });
        Assert.NotSame(first, spawner.SpawnData.Holder);
        Assert.False(spawner.SpawnData.Holder!.GameObject.IsDestroyed);
    }

    [Fact]
    public void Without_animation_the_run_completes_at_once_and_keeps_its_copies()
    {
        var holder = GameObject.CreateUI("OwnHolder", _canvas.Transform).RectTransform;
        var spawner = Spawner(holder: holder);
        bool done = false;

        spawner.SpawnElements(4, () => done = true);

        Assert.True(done);
        // Time passes only to show that nothing is cleaned up later: copies and a holder supplied
        // by the caller stay.
        _host.Advance(1f);
        Assert.Equal(4, holder.ChildCount);
        Assert.False(holder.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_run_without_a_template_logs_the_error_and_still_completes()
    {
        var spawner = Spawner(delay: 0.05f, animate: true);
        // Removed after the helper has run, since Spawner always supplies the template.
        spawner.SpawnData.ObjectToSpawnTemplate = null;
        bool done = false;

        spawner.SpawnElements(5, () => done = true);

        // Completion comes within the call, despite the delay and the animation, so a caller
        // waiting for it is not left hanging.
        Assert.True(done);
        Assert.True(_host.Engine.Log.Contains("has no template to spawn", LogLevel.Error));
    }
}
