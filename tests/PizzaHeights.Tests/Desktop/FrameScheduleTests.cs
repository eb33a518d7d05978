using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Tests.Desktop;

/// <summary>The frames' moments on a made-up clock, and the game steps they pay, focused and resting.</summary>
public class FrameScheduleTests
{
    /// <summary>Whether the window rests, how long drawing a frame takes, and the frames drawn in ten seconds; the game is paid every step of the time in each.</summary>
    public static TheoryData<bool, double, int> Windows => new()
    {
        { false, 0.004, 600 },
        { true, 0.004, 100 },
        { true, 0.030, 100 },
        { true, 0.120, 84 },
        { false, 0.030, 334 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_resting_window_draws_fewer_frames_and_the_game_keeps_every_fixed_step(bool resting, double drawSeconds, int frames)
    {
        var (drawn, paid, ended) = Run(resting, drawSeconds, seconds: 10);

        Assert.InRange(drawn, frames - 1, frames + 1);
        var owed = (int)Math.Floor(ended / FixedStep.Seconds);
        Assert.InRange(paid, owed - 1, owed);
    }

    [Fact]
    public void A_press_while_resting_is_taken_at_once_and_the_frames_go_on_from_there()
    {
        var schedule = new FrameSchedule { IsResting = true };
        Assert.Equal(0.1, schedule.NextFrame(0.0), 6);

        schedule.Wake(0.012);

        Assert.Equal(0.112, schedule.NextFrame(0.015), 6);
        schedule.IsResting = false;
        Assert.Equal(0.112 + (1d / 60d), schedule.NextFrame(0.12), 6);
    }

    /// <summary>The desktop loop's pacing on a clock of its own: steps owed, drawing, then the wait for the next frame.</summary>
    private static (int Frames, int Steps, double EndedSeconds) Run(bool resting, double drawSeconds, double seconds)
    {
        var schedule = new FrameSchedule { IsResting = resting };
        var fixedSteps = new FixedStep();
        var (now, last, frames, steps) = (0d, 0d, 0, 0);
        while (now < seconds)
        {
            steps += fixedSteps.StepsCapped(now - last, schedule.MaxStepsPerFrame);
            last = now;
            frames++;
            now += drawSeconds;
            now = Math.Max(now, schedule.NextFrame(now));
        }

        return (frames, steps + fixedSteps.StepsCapped(now - last, schedule.MaxStepsPerFrame), now);
    }
}
