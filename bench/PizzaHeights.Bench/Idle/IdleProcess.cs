/*
 * Starts the bare window or the game as a child process, lets it settle, and divides the processor
 * time it uses over a fixed span by that span's length. Measuring also stops the measured process,
 * so each call to BareCanvas or Game yields one figure from a fresh process. The calling thread
 * sleeps throughout.
 */
using System.Diagnostics;
using System.Globalization;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Bench.Idle;

/// <summary>One process left running with nothing pressed, and the cores it used while measured.</summary>
public static class IdleProcess
{
    public const double MeasuredSeconds = 20d;

    /// <summary>The start, the art and the first frames are over by then: what follows is the idle cost.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    private static string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);

    public static double BareCanvas()
    {
        // Ten minutes outlasts settling and measuring, so the window is ended by Stop and not by
        // its own clock.
        using var bare = Start(Beside("PizzaHeights.BareWindow.dll"), "--paced", "600");
        return Measure(bare);
    }

    /// <param name="behindAnother">A bare window is opened once the game shows: it takes the focus, as another program would.</param>
    public static double Game(bool behindAnother)
    {
        // A new empty data folder makes each run a new game.
        var data = Directory.CreateTempSubdirectory("pizza-heights-idle-");
        try
        {
            var game = Environment.GetEnvironmentVariable("PIZZA_HEIGHTS_GAME") ?? Beside("PizzaHeights.Desktop.dll");
            using var running = Start(game, "--data-dir", data.FullName);
            Thread.Sleep(Settle);
            // Opened only after the game has had its settling time; Measure then waits a second
            // time, so the focus change is over before counting begins.
            using var inFront = behindAnother ? Start(Beside("PizzaHeights.BareWindow.dll"), "--paced", "600") : null;
            var cores = Measure(running);
            Stop(inFront);
            return cores;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double Measure(Process process)
    {
        // Only the difference between two readings counts, which leaves out the start: 3 processor
        // seconds over the 20 measured give 0.15 cores.
        Thread.Sleep(Settle);
        var before = ProcessorSeconds(process);
        Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
        var used = ProcessorSeconds(process) - before;
        Stop(process);
        return used / MeasuredSeconds;
    }

    /// <summary>User and system time of the running process, as the kernel counts it.</summary>
    private static double ProcessorSeconds(Process process)
    {
        // Process keeps values it has already read; without the refresh the second reading could
        // repeat the first.
        process.Refresh();
        if (process.HasExited)
        {
            throw new InvalidOperationException($"{process.StartInfo.ArgumentList[0]} ended while it was measured (exit code {process.ExitCode}).");
        }

        return process.TotalProcessorTime.TotalSeconds;
    }

    private static Process Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program.EndsWith(".dll", StringComparison.Ordinal) ? "dotnet" : program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The art cache stays in one folder across runs, unlike the game's data.
        start.Environment[CacheDirectories.OverrideVariable] = Beside("art-cache");
        if (program.EndsWith(".dll", StringComparison.Ordinal))
        {
            start.ArgumentList.Add(program);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started.");
        // Output is read and dropped, since a full pipe would block the child.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static void Stop(Process? process)
    {
        if (process is { HasExited: false })
        {
            // The children go too, as the program may run under a host process; waiting lets the
            // game end before its data folder is deleted.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    public static string Cores(double cores) => cores.ToString("F2", CultureInfo.InvariantCulture);
}
