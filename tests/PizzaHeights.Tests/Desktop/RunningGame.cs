using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PizzaHeights.Tests.Desktop;

/// <summary>A child process of the game still running; one that is not waited for to its end is killed with this object.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    public RunningGame(ProcessStartInfo start)
    {
        SharedDisplay.KeepOpen();
        process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} could not be started.");
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>The finished run, or null where it was still running after <paramref name="limit"/>.</summary>
    public DesktopRun? WaitForExit(TimeSpan limit) =>
        process.WaitForExit(limit) ? new DesktopRun(process.ExitCode, output.Result, errors.Result) : null;

    /// <summary>Sends the signal with this number (15 SIGTERM, 2 SIGINT), as a shutdown or the terminal's Ctrl+C does.</summary>
    public void Signal(int number)
    {
        if (kill(process.Id, number) != 0)
        {
            throw new InvalidOperationException($"signal {number} could not be sent to process {process.Id}");
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    [DllImport("libc.so.6")]
    private static extern int kill(int processId, int signal);
}
