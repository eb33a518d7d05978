using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// A run of --frames N or of a script: every frame runs the steps the script asks for (exactly one with
/// --frames), and the clock, real-time waits included, moves with each step, so N steps are N/60 s of
/// game time, the same on every run and on any machine, drawn as fast as the machine allows.
/// </summary>
public sealed class ScriptedPacing : FramePacing
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(FixedStep.Seconds);
    private readonly ManualClock clock = new(DateTime.Now);

    public override IClock Clock => clock;

    /// <summary>A scripted run's random numbers are the same every time, as its clock is.</summary>
    public const int RandomSeed = 60;

    public override int Seed => RandomSeed;

    public override int StepsThisFrame(int scripted) => scripted;

    public override void BeforeStep() => clock.Advance(Step);
}
