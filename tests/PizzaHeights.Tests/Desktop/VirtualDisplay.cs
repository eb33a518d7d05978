using System.Diagnostics;
using System.Globalization;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// A display of its own (Xvfb, on a free number) for a test that drives the real mouse or the window
/// manager's close: the pointer's clicks land on whatever window lies on top where it points, so on the
/// display that the other window tests share they could reach another test's game.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string Server = "Xvfb";

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly Process server;

    /// <param name="serverArgs">More of Xvfb's options, such as "-extension GLX" for a display without OpenGL.</param>
    public VirtualDisplay(params string[] serverArgs)
    {
        var start = new ProcessStartInfo(Server) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -noreset: a server whose last client leaves resets itself and drops the connections being opened meanwhile.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-ac", "-noreset" }.Concat(serverArgs))
        {
            start.ArgumentList.Add(arg);
        }

        server = Process.Start(start) ?? throw new InvalidOperationException($"{Server} could not be started.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            Dispose();
            throw new InvalidOperationException($"{Server} did not say which display it opened.");
        }

        Name = $":{display}";
    }

    /// <summary>The display's name, as DISPLAY holds it.</summary>
    public string Name { get; }

    /// <summary>The variable a program needs to open its windows here.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["DISPLAY"] = Name };

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }
}
