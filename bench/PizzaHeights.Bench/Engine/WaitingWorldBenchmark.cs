using System.Collections;
using BenchmarkDotNet.Attributes;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Headless;

namespace PizzaHeights.Bench.Engine;

/// <summary>
/// The steady state of a busy world: a thousand objects that tick, each with a routine waiting on game
/// time and a delayed call far in the future. A frame should cost microseconds and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class WaitingWorldBenchmark
{
    private const int ObjectCount = 1000;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(world =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                world.CreateObject("waiter" + i).AddComponent<Waiter>();
            }
        });
        host.Step();
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark(Description = "one frame, 1000 waiting objects")]
    public void Frame() => host.Step();

    private sealed class Waiter : Behaviour
    {
        private static readonly Wait LongWait = Wait.Seconds(1e9f);
        private float travelled;

        public Waiter() => Operation(nameof(Wake), Wake);

        protected override void OnStart()
        {
            StartRoutine(WaitForever());
            CallLater(nameof(Wake), 1e9f);
        }

        protected override void OnTick(float deltaSeconds) => travelled += deltaSeconds;

        private void Wake() => travelled = 0f;

        private static IEnumerator WaitForever()
        {
            while (true)
            {
                yield return LongWait;
            }
        }
    }
}
