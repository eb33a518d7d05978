using PizzaHeights.Platform;
using Xunit.Abstractions;

namespace PizzaHeights.Tests.Soak;

public class SoakTests(ITestOutputHelper output)
{
    private const double ShortSoakHours = 2;

    /// <summary>A few game hours of random play for each of a few seeds, short enough for every test run.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_few_hours_of_random_play_keep_every_balance_floor_and_saved_game_sound(int seed) => Play(seed, ShortSoakHours);

    /// <summary>
    /// The whole day; run with the seed in <see cref="FullSoakAttribute.SeedVariable"/> (see the README).
    /// With <see cref="StandInFailures.Variable"/> set it plays against the desktop's stand-ins, failing as it says.
    /// </summary>
    [FullSoak]
    public void A_day_of_random_play_keeps_every_balance_floor_and_saved_game_sound() =>
        Play(FullSoakAttribute.Seed, FullSoakAttribute.Hours);

    private void Play(int seed, double hours)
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
