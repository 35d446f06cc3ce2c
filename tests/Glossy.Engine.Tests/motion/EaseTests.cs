/*
 * Checks the functions that turn a tween's progress into an eased value. The first three tests
 * call Easing.Evaluate and AnimationCurve.Evaluate directly, so they need no engine. The last one
 * starts a HeadlessHost and lets a curve drive a real tween, stepping at 60 frames per second.
 */
namespace Glossy.Engine.Tests.motion;

public sealed class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_holds_at_0_and_1_and_stays_near_the_unit_range(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 2f));
        // Looks for a jump just before the end: an ease that reaches 1 by the clamp alone would
        // fail here. One decimal leaves room for steep endings.
        Assert.Equal(1f, Easing.Evaluate(ease, 0.99999f), 1);
        // Half a unit beyond either end is allowed, so eases that overshoot or pull back still
        // pass.
        for (float t = 0; t <= 1; t += 0.01f) Assert.InRange(Easing.Evaluate(ease, t), -0.5f, 1.5f);
    }

    [Fact]
    public void An_ease_in_out_curve_is_flat_at_its_ends_and_symmetric()
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0f, curve.Evaluate(0));
        Assert.Equal(1f, curve.Evaluate(1));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(1f - curve.Evaluate(0.2f), curve.Evaluate(0.8f), 5);
        Assert.True(curve.Evaluate(0.05f) < 0.05f, "starts slowly");
        Assert.Equal(0f, curve.Evaluate(-3f));
        Assert.Equal(1f, curve.Evaluate(4f));
    }

    [Fact]
    public void A_curve_passes_through_its_keys_with_their_tangents()
    {
        // The keys are given out of time order (1, 0, 0.5), so the lookups below hold when the
        // curve orders them by time itself.
        var curve = new AnimationCurve(new Keyframe(1, 0, 0, 0), new Keyframe(0, 0, 4, 4), new Keyframe(0.5f, 1, 0, 0));
        Assert.Equal(1f, curve.Evaluate(0.5f));
        Assert.Equal(0f, curve.Evaluate(1f));
        Assert.Equal(0.04f, curve.Evaluate(0.01f), 2); // leaves the first key with slope 4
    }

    [Fact]
    public void A_tween_eased_by_a_curve_follows_the_curve()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 2), new Keyframe(1, 1));
        t.TweenLocalPositionX(10, 1).SetEase(curve);
        // 30 frames are 0.5 s, where the curve reads 2, so X overshoots its target: 0 + 10 * 2 =
        // 20.
        host.Step(30);
        Assert.Equal(20f, t.LocalPosition.X, 3);
        host.Step(30);
        Assert.Equal(10f, t.LocalPosition.X, 3);
    }
}
