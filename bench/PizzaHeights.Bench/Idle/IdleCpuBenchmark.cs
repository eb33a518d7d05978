using BenchmarkDotNet.Attributes;

namespace PizzaHeights.Bench.Idle;

/// <summary>
/// What the game costs left open with nothing pressed, in cores (processor seconds a second, the
/// kernel's own count of the process), against the bare paced canvas: a window of the game's size that
/// draws a 1080 x 1920 canvas and scales it into a 540 x 960 window 60 times a second. Each iteration is
/// one process measured for <see cref="IdleProcess.MeasuredSeconds"/> after it has settled; the game on
/// a new game, focused, and with another window in front of it (the bare window, which takes the focus
/// as it is shown). The time column is each run's wall time and says nothing: read the cores columns.
/// It opens windows, so it needs a display; <c>PIZZA_HEIGHTS_GAME</c> names another build of the game to
/// measure in place of this one (the dll or the published program).
/// </summary>
[Config(typeof(IdleCpuConfig))]
public class IdleCpuBenchmark
{
    [Benchmark(Baseline = true, Description = "bare paced canvas")]
    public void BareCanvas() => IdleCpu.Record(nameof(BareCanvas), IdleProcess.BareCanvas());

    [Benchmark(Description = "the game left open, focused")]
    public void GameFocused() => IdleCpu.Record(nameof(GameFocused), IdleProcess.Game(behindAnother: false));

    [Benchmark(Description = "the game left open, another window in front")]
    public void GameUnfocused() => IdleCpu.Record(nameof(GameUnfocused), IdleProcess.Game(behindAnother: true));
}
