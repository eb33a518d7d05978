using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace PizzaHeights.Bench.Idle;

/// <summary>
/// Each iteration one measured process, three of them after the harness's own first call; in this process,
/// so the columns can read what the runs kept, and with room for runs of half a minute each. The cores of
/// each benchmark's runs and their median against the bare paced canvas's stand beside the usual columns.
/// </summary>
public sealed class IdleCpuConfig : ManualConfig
{
    public IdleCpuConfig()
    {
        AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1)
            .WithWarmupCount(0)
            .WithIterationCount(3)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(30), logOutput: true)));
        AddColumn(new IdleCpuColumn("cores (median)", benchmark => IdleCpu.Median(benchmark) is { } cores ? IdleProcess.Cores(cores) : "-"));
        AddColumn(new IdleCpuColumn("cores (each run)", IdleCpu.Listed));
        AddColumn(new IdleCpuColumn("against the bare canvas", Against));
    }

    private static string Against(string benchmark) =>
        IdleCpu.Median(benchmark) is { } cores && IdleCpu.Median(nameof(IdleCpuBenchmark.BareCanvas)) is { } bare and > 0d
            ? $"{IdleProcess.Cores(cores / bare)}x"
            : "-";
}
