using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// The request to quit, kept once made. The window's close is reported by Raylib for one poll only
/// (each poll starts it afresh, and the host polls many times a frame while it waits), so it is read
/// after every poll. SIGTERM (a logout, a shutdown) and SIGINT (Ctrl+C in the terminal) arrive on
/// another thread and are handed to the game's, which quits exactly as on a close; a second signal,
/// should that quit hang, ends the process as usual.
/// </summary>
public sealed class QuitRequest : IDisposable
{
    private const int ShellSignalCodes = 128;

    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool asked;
    private volatile int signal;

    public QuitRequest()
    {
        Listen(PosixSignal.SIGINT, 2);
        Listen(PosixSignal.SIGTERM, 15);
    }

    public bool IsAsked => asked;

    /// <summary>0 after the window's close; after a signal, 128 and its number, as a shell reports a process it ended.</summary>
    public int ExitCode => signal == 0 ? 0 : ShellSignalCodes + signal;

    /// <summary>Called after each of Raylib's polls of the window's events.</summary>
    public void ReadWindow()
    {
        if (Raylib.WindowShouldClose())
        {
            asked = true;
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void Listen(PosixSignal posixSignal, int number)
    {
        try
        {
            registrations.Add(PosixSignalRegistration.Create(posixSignal, context => OnSignal(context, number)));
        }
        catch (PlatformNotSupportedException)
        {
            // Where the system has no such signal, nothing sends it either.
        }
    }

    private void OnSignal(PosixSignalContext context, int number)
    {
        if (signal != 0)
        {
            return;
        }

        context.Cancel = true;
        signal = number;
        asked = true;
    }
}
