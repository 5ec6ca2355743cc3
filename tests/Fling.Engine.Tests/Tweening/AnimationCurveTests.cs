/*
 * Checks the values AnimationCurve gives between, on and outside its keys. Each test builds a
 * curve from keys or a factory and compares sampled points with cubic Hermite results worked out
 * by hand.
 */
namespace Fling.Engine.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(5f, 1f)]
    public void Ease_in_out_is_a_flat_ended_s_held_outside_its_keys(float time, float expected)
    {
        // With flat tangents the segment is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
    }

    [Fact]
    public void Tangents_shape_the_segment()
    {
        var steepStart = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        // The middle is the mean of the values plus an eighth of the start slope: 0.5 + 2 / 8 =
        // 0.75.
        Assert.Equal(0.75f, steepStart.Evaluate(0.5f), 5);

        var slopeOnly = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(2f, 0f, 4f, 0f));
        // Equal values at both ends: only the tangents (scaled by the span of 2) lift the curve.
        Assert.Equal(0f, slopeOnly.Evaluate(1f), 5);
        // A quarter of the way along, both scaled slopes are 8 and their weights are 0.140625 and
        // -0.046875, giving 0.75.
        Assert.Equal(0.75f, slopeOnly.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Finds_the_segment_among_many_keys_given_in_any_order()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f, 10f, 10f), new Keyframe(0f, 0f, 10f, 10f), new Keyframe(1f, 10f, 10f, 10f));
        curve.AddKey(new Keyframe(3f, 30f, 10f, 10f));
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(15f, curve.Evaluate(1.5f), 4);
        Assert.Equal(27.5f, curve.Evaluate(2.75f), 4);
    }

    [Fact]
    public void Factories_and_degenerate_curves()
    {
        Assert.Equal(7.5f, AnimationCurve.Linear(0f, 5f, 2f, 10f).Evaluate(1f), 5);
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(1f, 4f)).Evaluate(0f));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 2f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(2f, step.Evaluate(1f));
    }
}
