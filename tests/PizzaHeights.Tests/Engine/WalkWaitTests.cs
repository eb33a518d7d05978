/*
 * Compares walks done through WalkWait with a plain routine that moves its object a step each
 * frame. Two Walkers with the same layout share one host: one runs StepThroughPosition as the
 * reference, the other yields a WalkWait through WalkOnce, and their positions and arrival frames
 * must agree. Further tests cover arrival order among other routines and walks cut short. Build
 * has to run before a Walker's Mover and Goal can be used.
 */
using System.Collections;
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

/// <summary>
/// A walk the scheduler steps must move its object through the very places, and arrive in the very
/// frame, that a routine stepping it through the object's own position each frame would.
/// </summary>
public class WalkWaitTests
{
    /// <summary>
    /// Largest distance on either axis at which a walker counts as arrived. The reference routine
    /// and the WalkWait objects get the same value, as their arrival frames could differ otherwise.
    /// </summary>
    private const float Arrival = 0.001f;

    /// <summary>
    /// The columns are a label for failure messages, the parent's place and turn, and the local
    /// start and goal. Near 42,000 neighbouring floats are 1/256, about 0.0039, apart, which is
    /// more than Arrival, so there the height must match the goal exactly and any difference in
    /// rounding shows.
    /// </summary>
    public static TheoryData<string, Vector2, float, Vector2, Vector2> Walks => new()
    {
        { "on a floor of the tower", new Vector2(-3.1f, 845.7f), 0f, new Vector2(2.1f, 0.8f), new Vector2(-2.3f, 0.8f) },
        { "under a turned parent", new Vector2(12.5f, -7.25f), 33f, new Vector2(0.3f, -1.7f), new Vector2(4.9f, 2.2f) },
        { "up a shaft, far from the origin", new Vector2(0.7f, 41_999.1f), 0f, new Vector2(0f, 0.13f), new Vector2(0f, 4.3f) },
        { "to where it stands", new Vector2(5f, 5f), 90f, new Vector2(1f, 1f), new Vector2(1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_takes_the_places_and_the_frame_of_arrival_of_a_step_through_the_position(string walk, Vector2 parentAt, float parentTurn, Vector2 from, Vector2 to)
    {
        var speed = 1.3f;
        // Uneven lengths, used in rotation, so that a walk which assumes a fixed frame time drifts
        // from the reference.
        var frameLengths = new[] { 1f / 60f, 1f / 60f, 1f / 30f, 0.01f, 1f / 60f };
        var stepped = new Walker(parentAt, parentTurn, from, to);
        var walked = new Walker(parentAt, parentTurn, from, to);
        WalkWait walkWait = null!;
        using var host = TestWorlds.Host(world =>
        {
            stepped.Build(world, "stepped", () => StepThroughPosition(stepped, () => speed));
            // The assignment to walkWait is an argument of WalkOnce, so it runs as soon as Build
            // calls the lambda, although the iterator's own body has not begun. The loop below can
            // therefore set its speed from the first frame.
            walked.Build(world, "walked", () => WalkOnce(walkWait = new WalkWait(walked.Mover, Arrival) { Goal = walked.Goal, Speed = speed }, walked));
        });

        // Forty frames at 1.3 cover about 0.75 s and 0.97 units, while the moving cases are over 4
        // units long, so the speed changes on the way. The cap of 400 ends a walk that fails to
        // arrive, and the null check then reports it.
        for (var frame = 0; frame < 400 && (stepped.ArrivedAt is null || walked.ArrivedAt is null); frame++)
        {
            // The speed changes on the way, as a level bought while the chefs walk changes theirs.
            speed = frame == 40 ? 2.9f : speed;
            walkWait.Speed = speed;
            host.Step(frameLengths[frame % frameLengths.Length]);
            // Compared exactly, without a tolerance: a difference in the last bit is a failure.
            Assert.True(stepped.Mover.Position == walked.Mover.Position, $"{walk}, frame {frame}: {walked.Mover.Position} where the step gives {stepped.Mover.Position}");
        }

        Assert.NotNull(stepped.ArrivedAt);
        Assert.Equal(stepped.ArrivedAt, walked.ArrivedAt);
    }

    [Fact]
    public void A_walker_put_elsewhere_on_the_way_walks_on_from_there()
    {
        var stepped = new Walker(new Vector2(1f, 20f), 0f, new Vector2(-2f, 0.5f), new Vector2(3f, 0.5f));
        var walked = new Walker(new Vector2(1f, 20f), 0f, new Vector2(-2f, 0.5f), new Vector2(3f, 0.5f));
        using var host = TestWorlds.Host(world =>
        {
            stepped.Build(world, "stepped", () => StepThroughPosition(stepped, () => 2f));
            walked.Build(world, "walked", () => WalkOnce(new WalkWait(walked.Mover, Arrival) { Goal = walked.Goal, Speed = 2f }, walked));
        });
        // At 2 units a second this covers about 1 of the 5 units, so both walkers are moved while
        // still under way.
        host.RunFor(0.5);

        var elsewhere = new Vector2(0.25f, 21.75f);
        // Sets the world position, not the one relative to the parent, so a walk that kept its own
        // copy of the old place would go on from there and fail the comparison.
        stepped.Mover.Position = elsewhere;
        walked.Mover.Position = elsewhere;
        for (var frame = 0; frame < 300 && walked.ArrivedAt is null; frame++)
        {
            host.Step();
            Assert.Equal(stepped.Mover.Position, walked.Mover.Position);
        }

        Assert.NotNull(walked.ArrivedAt);
        Assert.Equal(stepped.ArrivedAt, walked.ArrivedAt);
    }

    /// <summary>
    /// Five routines in their start order: walks, one checked every frame and one waiting for game time.
    /// Whatever order the walks began in, those arriving in a frame resume in their place among the rest.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f })]
    [InlineData(new[] { 0.5f, 0.25f, 0f })]
    [InlineData(new[] { 0f, 0.25f, 0.5f })]
    [InlineData(new[] { 0.25f, 0f, 0.5f })]
    public void Walks_arriving_in_a_frame_resume_in_the_order_their_routines_started(float[] waitsBeforeWalking)
    {
        var journal = new List<string>();
        var walkers = new WalkWait[3];
        using var host = TestWorlds.Host(world =>
        {
            // With waits of 0.5, 0.25 and 0 the goals lie 0.5, 0.75 and 1 away, and the third walk
            // begins first and the first one last. The resumes must still come as a, c, e with b
            // and d in between.
            var bodies = new IEnumerator[]
            {
                WaitThenWalk(world, 0, waitsBeforeWalking[0], walkers, () => journal.Add("a")),
                EveryFrame(() => journal.Add("b")),
                WaitThenWalk(world, 1, waitsBeforeWalking[1], walkers, () => journal.Add("c")),
                AfterGameTime(1f, () => journal.Add("d")),
                WaitThenWalk(world, 2, waitsBeforeWalking[2], walkers, () => journal.Add("e")),
            };
            foreach (var body in bodies)
            {
                world.CreateObject("runner").AddComponent(new RoutineRunner(body));
            }
        });

        // Each walker is 1 - wait away from its goal at one unit a second, so all three arrive at 1 s.
        host.RunFor(1 - (1f / 16f), 1f / 16f);
        // Drops what b logged in the first fifteen frames. The sixteenth reaches 1 s, when the
        // three walks and the timed wait of d all fall due.
        journal.Clear();
        host.Step(1f / 16f);

        Assert.Equal("a b c d e", string.Join(' ', journal));
    }

    public enum Ending
    {
        Stopped,
        Hidden,
        Destroyed,
    }

    [Theory]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.Hidden)]
    [InlineData(Ending.Destroyed)]
    public void A_walk_ends_with_its_routine_and_the_walker_stays_where_it_was(Ending ending)
    {
        // Ten units at one a second leave about nine to go after the first second, so the walk is
        // surely in progress when it is ended.
        var walker = new Walker(Vector2.Zero, 0f, Vector2.Zero, new Vector2(10f, 0f));
        RoutineRunner runner = null!;
        using var host = TestWorlds.Host(world => runner = walker.Build(world, "walked", () => WalkOnce(new WalkWait(walker.Mover, Arrival) { Goal = walker.Goal, Speed = 1f }, walker)));
        host.RunFor(1);
        Assert.Equal(1, host.World.Scheduler.RoutineCount);
        var stoppedAt = walker.Mover.Position;

        End(host, runner, ending);
        host.RunFor(1);

        Assert.Equal(stoppedAt, walker.Mover.Position);
        Assert.Equal(0, host.World.Scheduler.RoutineCount);
        // Still null because the code after the yield in WalkOnce did not run: ending a walk is
        // not an arrival.
        Assert.Null(walker.ArrivedAt);
    }

    /// <summary>
    /// The runner sits on the mover itself, so hiding or destroying its object hits the walker as
    /// well as the routine.
    /// </summary>
    private static void End(HeadlessHost host, RoutineRunner runner, Ending ending)
    {
        switch (ending)
        {
            case Ending.Stopped:
                runner.StopAllRoutines();
                break;
            case Ending.Hidden:
                runner.GameObject.SetActive(false);
                break;
            default:
                host.World.Destroy(runner.GameObject);
                break;
        }
    }

    /// <summary>What a walking routine did before the scheduler took the walks: a step through the object's position each frame.</summary>
    private static IEnumerator StepThroughPosition(Walker walker, Func<float> speed)
    {
        var world = walker.Mover.World;
        while (true)
        {
            // Yielding before the move means that no step is taken when the routine starts, just
            // from its first resume on.
            yield return null;
            walker.Mover.Position = Motion.StepTowards(walker.Mover.Position, walker.Goal.Position, speed() * world.Clock.DeltaSeconds);
            // Checked after the move and on each axis separately, so the frame that brings the
            // walker within reach is also the one recorded.
            var delta = Vector2.Abs(walker.Mover.Position - walker.Goal.Position);
            if (delta.X < Arrival && delta.Y < Arrival)
            {
                walker.ArrivedAt = world.Clock.FrameCount;
                yield break;
            }
        }
    }

    private static IEnumerator WalkOnce(WalkWait walk, Walker walker)
    {
        yield return walk;
        walker.ArrivedAt = walker.Mover.World.Clock.FrameCount;
    }

    private static IEnumerator WaitThenWalk(World world, int index, float waitSeconds, WalkWait[] walks, Action arrived)
    {
        var mover = world.CreateObject($"walker{index}");
        var goal = world.CreateObject($"goal{index}");
        mover.Position = new Vector2(0f, index * 10f);
        goal.Position = new Vector2(1f - waitSeconds, index * 10f);
        walks[index] = new WalkWait(mover, Arrival) { Goal = goal, Speed = 1f };
        // A zero wait is skipped altogether, since even a wait of no length would put a yield
        // before the walk.
        if (waitSeconds > 0f)
        {
            yield return Wait.Seconds(waitSeconds);
        }

        yield return walks[index];
        arrived();
    }

    private static IEnumerator EveryFrame(Action step)
    {
        while (true)
        {
            yield return null;
            step();
        }
    }

    private static IEnumerator AfterGameTime(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>A mover and its goal under one parent, placed as the case asks.</summary>
    private sealed class Walker(Vector2 parentAt, float parentTurn, Vector2 from, Vector2 to)
    {
        public GameObject Mover { get; private set; } = null!;

        public GameObject Goal { get; private set; } = null!;

        public long? ArrivedAt { get; set; }

        /// <summary>
        /// Takes a function rather than a finished iterator because the bodies need Mover and Goal,
        /// which exist only once this method has made them. All places are set before the runner is
        /// added, so the routine finds the layout complete.
        /// </summary>
        public RoutineRunner Build(World world, string name, Func<IEnumerator> body)
        {
            var parent = world.CreateObject(name);
            parent.LocalPosition = parentAt;
            parent.LocalRotation = parentTurn;
            Goal = world.CreateObject("goal", parent);
            Goal.LocalPosition = to;
            Mover = world.CreateObject("mover", parent);
            Mover.LocalPosition = from;
            return Mover.AddComponent(new RoutineRunner(body()));
        }
    }
}
