/*
 * Checks curve evaluation at, between and beyond the keys against values worked out by hand.
 */
using PizzaHeights.Engine;

namespace PizzaHeights.Tests.Engine;

public class AnimationCurveTests
{
    /// <summary>
    /// The third number of a key acts as its slope: with 3 at the start and 0 at the end the cubic
    /// is 1 - (1 - t)³, so t = 0.5 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static readonly AnimationCurve EaseOut = new([new Keyframe(0f, 0f, 3f), new Keyframe(1f, 1f, 0f)]);

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.875f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1f)]
    public void An_ease_out_runs_from_0_to_1_fast_first_and_holds_its_ends(float time, float value) =>
        Assert.Equal(value, EaseOut.Evaluate(time), 5);

    [Fact]
    public void An_ease_out_never_falls_back_and_flattens_towards_its_end()
    {
        var values = Enumerable.Range(0, 101).Select(i => EaseOut.Evaluate(i / 100f)).ToList();
        var steps = values.Zip(values.Skip(1), (a, b) => b - a).ToList();

        Assert.All(steps, step => Assert.True(step >= 0f));
        // The first hundredth climbs about 0.03 and the last about 0.000001, so the factor of 20
        // leaves wide room for rounding.
        Assert.True(steps[0] > 20 * steps[^1]);
    }

    [Fact]
    public void Between_keys_of_a_longer_curve_each_piece_meets_its_keys()
    {
        // Flat slopes put each midpoint at the mean of its two keys: (0 + 10) / 2 = 5 and (10 + 4)
        // / 2 = 7.
        var curve = new AnimationCurve([new Keyframe(0f, 0f, 0f), new Keyframe(2f, 10f, 0f), new Keyframe(4f, 4f, 0f)]);

        Assert.Equal((0f, 5f, 10f, 7f, 4f), (curve.Evaluate(0f), curve.Evaluate(1f), curve.Evaluate(2f), curve.Evaluate(3f), curve.Evaluate(4f)));
    }
}
