/*
 * Checks how real frame times are turned into whole game steps. FixedStep carries the unpaid
 * remainder from one call to the next, so the order of the calls matters and each test starts with
 * a fresh instance.
 */
using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Tests.Desktop;

public class FixedStepTests
{
    private const double Step = FixedStep.Seconds;

    /// <summary>Real seconds between drawn frames, and the game steps each frame runs.</summary>
    public static TheoryData<string, double[], int[]> Screens => new()
    {
        { "60 Hz", [Step, Step, Step], [1, 1, 1] },
        { "60 Hz with jitter keeps the total", [Step * 0.9, Step * 1.1, Step * 0.95, Step * 1.05], [0, 2, 0, 2] },
        { "30 Hz", [Step * 2, Step * 2], [2, 2] },
        { "120 Hz", [Step / 2, Step / 2, Step / 2, Step / 2], [0, 1, 0, 1] },
        { "a stall pays a few steps and forgets the rest", [5.0, Step], [FixedStep.MaxPerFrame, 1] },
        { "a clock that goes back owes nothing", [-1.0, Step], [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Real_time_is_paid_in_whole_fixed_steps(string screen, double[] frameSeconds, int[] expected)
    {
        var steps = new FixedStep();

        // ToArray runs the calls once and in order. In the jitter row 0.9 of a step pays 0, then
        // 0.9 + 1.1 makes 2.0 and pays 2.
        var taken = frameSeconds.Select(steps.StepsFor).ToArray();

        Assert.True(expected.SequenceEqual(taken), $"{screen}: {string.Join(' ', taken)}");
    }

    [Fact]
    public void Time_spent_paused_is_owed_no_steps()
    {
        var steps = new FixedStep();
        steps.StepsFor(Step * 0.9);

        steps.Forget();

        // Without Forget the two parts would add up to 1.8 and pay one step.
        Assert.Equal(0, steps.StepsFor(Step * 0.9));
    }
}
