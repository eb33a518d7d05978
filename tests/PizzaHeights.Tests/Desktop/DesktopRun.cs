using System.Diagnostics;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// One run of the desktop exe as a child process. Raylib holds one window per process, so window tests
/// never open one inside the test process.
/// </summary>
public sealed record DesktopRun(int ExitCode, string Output, string Errors)
{
    /// <summary>
    /// Only guards against a hung child. A healthy run of a few hundred frames takes seconds, but the
    /// minute of play (3600 frames) took over two minutes with a software renderer on a busy machine.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    /// <summary>The build copies the exe, with its runtime files, next to the test assembly.</summary>
    public static string Exe => Path.Combine(AppContext.BaseDirectory, "PizzaHeights.Desktop.dll");

    /// <summary>
    /// Where the runs keep their painted art: beside the test assembly, never in the user's own cache, and
    /// shared by the runs of one build, which all paint the same art.
    /// </summary>
    public static string ArtCache => Path.Combine(AppContext.BaseDirectory, "art-cache");

    public static DesktopRun Start(params string[] args) => Of(Exe, args);

    /// <summary>The game started in <paramref name="folder"/>, which the paths it is given are relative to.</summary>
    public static DesktopRun StartIn(string folder, params string[] args) => Run(Exe, args, folder, ArtCache);

    /// <summary>A run that keeps its painted art in <paramref name="cacheFolder"/>.</summary>
    public static DesktopRun WithArtCache(string cacheFolder, params string[] args) => Run(Exe, args, null, cacheFolder);

    /// <summary>A run that keeps its painted art in <paramref name="cacheFolder"/>, with one more variable in its environment.</summary>
    public static DesktopRun WithArtCache(string cacheFolder, (string Name, string Value) variable, params string[] args) => Run(Exe, args, null, cacheFolder, variable);

    /// <summary>Any of the repository's programs the build copies next to the test assembly, such as the simulator.</summary>
    public static DesktopRun Of(string assembly, params string[] args) => Run(assembly, args, null, ArtCache);

    /// <summary>The game started and left running, with these variables added to its environment, for a test to act on while it plays.</summary>
    public static RunningGame Launch(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = StartInfo(Exe, args, null, ArtCache);
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return new RunningGame(start);
    }

    /// <summary>
    /// Launches the game with Ctrl+C's signal at its default, as a terminal's foreground job has it: a runner
    /// started in the background ignores SIGINT, every child inherits that, and the game rightly keeps it.
    /// </summary>
    public static RunningGame LaunchInTheForeground(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = StartInfo(Exe, args, null, ArtCache);
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, "--default-signal=INT");
        start.FileName = "env";
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return new RunningGame(start);
    }

    private static DesktopRun Run(string assembly, string[] args, string? folder, string cacheFolder, (string Name, string Value)? variable = null)
    {
        using var game = new RunningGame(StartInfo(assembly, args, folder, cacheFolder, variable));
        return game.WaitForExit(Limit) ?? throw new TimeoutException($"{Path.GetFileName(assembly)} did not finish: {string.Join(' ', args)}");
    }

    private static ProcessStartInfo StartInfo(string assembly, string[] args, string? folder, string cacheFolder, (string Name, string Value)? variable = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder ?? "",
        };
        start.Environment[CacheDirectories.OverrideVariable] = cacheFolder;
        if (variable is var (name, value))
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(assembly);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }
}
