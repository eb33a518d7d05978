using PizzaHeights.Desktop.StandIns;
using Xunit.Abstractions;

namespace PizzaHeights.Tests.Soak;

public class SoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// The whole day; run with the seed in <see cref="FullSoakAttribute.SeedVariable"/> (see the README).
    /// With <see cref="StandInFailures.Variable"/> set it plays against the desktop's stand-ins, failing as it says.
    /// </summary>
    [FullSoak]
    public void A_day_of_random_play_keeps_every_balance_floor_and_saved_game_sound() =>
        Play(FullSoakAttribute.Seed, FullSoakAttribute.Hours, output);

    public static void Play(int seed, double hours, ITestOutputHelper output)
    {
        var failing = Environment.GetEnvironmentVariable(StandInFailures.Variable);
        using var run = new SoakRun(seed, failing is null ? null : StandInFailures.Parse(failing, seed, out _));
        output.WriteLine($"start: {SoakStart.Describe(seed)}; services: {(failing is null ? "the tests' fakes" : $"the stand-ins, {failing}")}");
        try
        {
            run.PlayFor(hours);
        }
        finally
        {
            run.CountFailures();
            output.WriteLine(run.Figures.Summary());
            output.WriteLine("controls pressed most:");
            output.WriteLine(run.Figures.MostPressed(25));
        }
    }
}
