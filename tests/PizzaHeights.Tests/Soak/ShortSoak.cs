using Xunit.Abstractions;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// A few game hours of random play from one seed, short enough for every test run. Each seed is a class
/// of its own because xunit runs a class's cases one after another: as classes, the seeds play side by
/// side, each game on its own thread, instead of tripling the suite's time.
/// </summary>
public abstract class ShortSoak(int seed, ITestOutputHelper output)
{
    private const double Hours = 2;

    [Fact]
    public void A_few_hours_of_random_play_keep_every_balance_floor_and_saved_game_sound() => SoakTests.Play(seed, Hours, output);
}
