/*
 * Pins the shape of every Ease through Easing.Evaluate: both ends, the value halfway and the
 * clamping of progress. The midpoint table feeds the theory, and a separate fact compares the
 * table with the enum, so an ease cannot be added without a known value. The last test fixes the
 * default eases that TweenManager gives to new tweens.
 */
using Fling.Engine.Tweening;

namespace Fling.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// An Out value is one minus its In partner at the midpoint, such as 0.875 and 0.125 for cubic,
    /// and the InOut forms meet at 0.5. Back and elastic leave the 0 to 1 range on purpose, so
    /// results must not be clamped.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 0.29289f }, { Ease.OutSine, 0.70711f }, { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f }, { Ease.OutQuad, 0.75f }, { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f }, { Ease.OutCubic, 0.875f }, { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f }, { Ease.OutQuart, 0.9375f }, { Ease.InOutQuart, 0.5f },
        { Ease.InQuint, 0.03125f }, { Ease.OutQuint, 0.96875f }, { Ease.InOutQuint, 0.5f },
        { Ease.InExpo, 0.03125f }, { Ease.OutExpo, 0.96875f }, { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 0.13397f }, { Ease.OutCirc, 0.86603f }, { Ease.InOutCirc, 0.5f },
        { Ease.InBack, -0.0877f }, { Ease.OutBack, 1.0877f }, { Ease.InOutBack, 0.5f },
        { Ease.InElastic, -0.015625f }, { Ease.OutElastic, 1.015625f }, { Ease.InOutElastic, 0.5f },
        { Ease.InBounce, 0.234375f }, { Ease.OutBounce, 0.765625f }, { Ease.InOutBounce, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Starts_at_zero_ends_at_one_and_passes_the_known_midpoint(Ease ease, float midpoint)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(midpoint, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Every_ease_is_in_the_table()
    {
        var covered = Midpoints.Select(row => (Ease)row[0]).ToHashSet();
        Assert.All(Enum.GetValues<Ease>(), ease => Assert.Contains(ease, covered));
    }

    [Fact]
    public void Progress_outside_zero_to_one_is_clamped()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -3f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InQuad, 2f));
    }

    [Fact]
    public void A_new_tweener_eases_out_quad_and_a_new_sequence_linearly()
    {
        var manager = new TweenManager();
        var value = 0f;
        Assert.Equal(Ease.OutQuad, manager.To(() => value, v => value = v, 1f, 1f).Ease);
        Assert.Equal(Ease.Linear, manager.Sequence().Ease);
    }
}
