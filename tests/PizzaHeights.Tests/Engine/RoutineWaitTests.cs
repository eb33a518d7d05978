/*
 * Checks when a routine resumes after yielding a wait, and in which order routines resume within a
 * frame. A test wraps an iterator in a RoutineRunner inside a headless host, advances the host by
 * chosen frame lengths and reads a flag, counter or journal that the iterator's callback changes.
 * The iterators at the bottom hold the yield patterns. Frame lengths such as 0.0625 and 0.125 are
 * binary fractions, so their sums hit the awaited times exactly.
 */
using System.Collections;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

public class RoutineWaitTests
{
    public enum Kind
    {
        GameSeconds,
        RealSeconds,
    }

    /// <summary>Waits one second of each kind, with a 5-second pause in the middle of it.</summary>
    [Theory]
    [InlineData(Kind.GameSeconds, false)]
    [InlineData(Kind.RealSeconds, true)]
    public void A_pause_counts_for_real_seconds_and_not_for_game_seconds(Kind kind, bool doneRightAfterResume)
    {
        var done = false;
        using var host = HostWithRoutine(Body(kind == Kind.GameSeconds ? Wait.Seconds(1f) : Wait.RealSeconds(1f), () => done = true));
        host.RunFor(0.5, 0.125f);
        host.Pause(true);
        host.RunFor(5, 0.125f);
        host.Pause(false);
        // By now 5.5 real seconds have gone by, yet even the real-time wait has not resumed its
        // routine: being due is not enough while the host is paused.
        Assert.False(done);

        // In this frame game time reaches 0.5 + 0.125 = 0.625 s, short of the awaited second,
        // while real time is well past it. The half second after it takes game time to 1.125 s.
        host.Step(0.125f);
        Assert.Equal(doneRightAfterResume, done);
        host.RunFor(0.5, 0.125f);
        Assert.True(done);
    }

    [Fact]
    public void A_game_seconds_wait_ends_on_the_frame_its_time_is_reached()
    {
        var done = false;
        using var host = HostWithRoutine(Body(Wait.Seconds(0.5f), () => done = true));
        // The times are absolute, so RunFor gets the difference from the clock. 0.4375 is seven
        // frames of 0.0625, one short of the goal, which would expose a wait that ends a frame
        // early.
        foreach (var (at, expected) in new[] { (0.25, false), (0.4375, false), (0.5, true) })
        {
            host.RunFor(at - host.World.Clock.GameSeconds, 0.0625f);
            Assert.Equal(expected, done);
        }
    }

    [Fact]
    public void A_condition_wait_ends_on_the_first_frame_that_finds_it_true()
    {
        var open = false;
        var done = false;
        using var host = HostWithRoutine(Body(Wait.Until(() => open), () => done = true));
        host.Step();
        Assert.False(done);

        open = true;
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_every_tick_of_the_same_frame()
    {
        var journal = new List<string>();
        using var host = TestWorlds.Host(world =>
        {
            world.CreateObject("ticker").AddComponent(new Probe { Journal = journal, Label = "p" });
            world.CreateObject("runner").AddComponent(new RoutineRunner(EndOfFrame(journal)));
        });
        journal.Clear();

        host.Step();

        Assert.Equal(["p:start", "p:tick", "end-of-frame"], journal);
    }

    [Fact]
    public void End_of_frame_waits_run_in_each_frame_that_asks_for_one()
    {
        var journal = new List<string>();
        using var host = TestWorlds.Host(world => world.CreateObject("runner").AddComponent(new RoutineRunner(EndsOfFrames(journal, () => world.Clock.FrameCount))));
        host.RunFor(5);

        // A wait yielded at the end of frame 1 lasts until the end of frame 2 and does not end
        // again in frame 1. The plain yield resumes in frame 3 before that frame's end, so the
        // last wait still catches it and 3 appears twice.
        Assert.Equal(["first 1", "again 2", "after a plain frame 3", "last 3"], journal);
    }

    [Theory]
    [InlineData(new[] { 1 }, new[] { 0, 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 0, 4 })]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, new int[0])]
    public void Routines_resume_in_the_order_they_started_after_others_among_them_ended(int[] ending, int[] running)
    {
        var journal = new List<int>();
        using var host = TestWorlds.Host(world =>
        {
            for (var i = 0; i < 5; i++)
            {
                // The closures would share the loop variable and log 5 for every runner, so each
                // takes its own copy.
                var index = i;
                world.CreateObject($"runner{i}").AddComponent(new RoutineRunner(Numbered(() => journal.Add(index), ending.Contains(index))));
            }
        });
        // Takes the routines past their opening yield. Those listed in ending finish here, so the
        // two steps below show whether the gaps they leave disturb the order of the rest.
        host.Step();
        journal.Clear();

        host.Step();
        host.Step();

        Assert.Equal(running.Concat(running), journal);
        Assert.Equal(running.Length, host.World.Scheduler.RoutineCount);
    }

    [Fact]
    public void Routines_woken_by_time_and_those_checked_every_frame_resume_together_in_the_order_they_started()
    {
        var journal = new List<string>();
        using var host = TestWorlds.Host(world =>
        {
            var bodies = new[]
            {
                EveryFrameAfter(Wait.Seconds(0.5f), () => journal.Add("a")),
                EveryFrameWaitingTime(() => journal.Add("b")),
                EveryFrameAfter(Wait.RealSeconds(0.5f), () => journal.Add("c")),
                EveryFrameAfter(null, () => journal.Add("d")),
            };
            foreach (var body in bodies)
            {
                world.CreateObject("runner").AddComponent(new RoutineRunner(body));
            }
        });
        // Seven frames end at 0.4375 s, so both half-second waits fall due in the eighth, the
        // first one journaled. From there a, c and d yield null while b goes on waiting for time;
        // resuming timed and per-frame routines in separate passes would break the order.
        host.RunFor(0.4375, 0.0625f);
        journal.Clear();

        host.Step(0.0625f);
        host.Step(0.0625f);

        Assert.Equal(["a", "b", "c", "d", "a", "b", "c", "d"], journal);
    }

    [Fact]
    public void Stopping_or_hiding_ends_the_routines_of_an_object()
    {
        var steps = 0;
        RoutineRunner runner = null!;
        using var host = TestWorlds.Host(world => runner = world.CreateObject("runner").AddComponent(new RoutineRunner(Counting(() => steps++))));
        host.Step();
        runner.StopAllRoutines();
        host.RunFor(1);
        // One count comes from running to the first yield and one from the resume, both before the
        // stop.
        Assert.Equal(2, steps);

        // The third count comes from StartRoutine itself, which runs the body to its first yield
        // at once. Hiding then ends the routine, and showing the object again does not revive it.
        runner.StartRoutine(Counting(() => steps++));
        runner.GameObject.SetActive(false);
        runner.GameObject.SetActive(true);
        host.RunFor(1);
        Assert.Equal(3, steps);
    }

    private static HeadlessHost HostWithRoutine(IEnumerator body) =>
        TestWorlds.Host(world => world.CreateObject("runner").AddComponent(new RoutineRunner(body)));

    private static IEnumerator Body(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator EndOfFrame(List<string> journal)
    {
        // Lets the routine resume among the frame's ordinary work first, so that the next wait is
        // asked for within the frame whose end it awaits.
        yield return null;
        yield return Wait.EndOfFrame;
        journal.Add("end-of-frame");
    }

    private static IEnumerator EndsOfFrames(List<string> journal, Func<long> frame)
    {
        yield return Wait.EndOfFrame;
        journal.Add($"first {frame()}");
        yield return Wait.EndOfFrame;
        journal.Add($"again {frame()}");
        yield return null;
        journal.Add($"after a plain frame {frame()}");
        yield return Wait.EndOfFrame;
        journal.Add($"last {frame()}");
    }

    private static IEnumerator Numbered(Action step, bool endsAfterItsFirstFrame)
    {
        yield return null;
        while (true)
        {
            if (endsAfterItsFirstFrame)
            {
                yield break;
            }

            step();
            yield return null;
        }
    }

    private static IEnumerator EveryFrameAfter(Wait? first, Action step)
    {
        yield return first;
        while (true)
        {
            step();
            yield return null;
        }
    }

    /// <summary>Runs once a frame of 1/16 s, each time by waiting for game time.</summary>
    private static IEnumerator EveryFrameWaitingTime(Action step)
    {
        // One wait object serves all turns of the loop. It lasts exactly one frame when the host
        // steps by 1/16 s.
        var frame = new GameSecondsWait(0.0625f);
        while (true)
        {
            yield return frame;
            step();
        }
    }

    private static IEnumerator Counting(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }
}
