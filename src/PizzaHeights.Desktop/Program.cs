/*
 * Turns the command line into one run of the game and an exit code. Main passes a row of gates in
 * order (arguments, script, data folder, content copies), and a helper that finds a problem prints
 * it itself and hands back a null or a code on which Main returns at once. Past the gates, the
 * content check starts on a pool thread while RunLocked takes the folder's lock, and Run drives
 * the host with that lock held. Copies are put in use before the check starts, so keep that order.
 */
using PizzaHeights.Content;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.Logging;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Desktop;

public static class Program
{
    public const int RunFailed = 1;
    /// <summary>
    /// Covers more than the arguments: an unusable data folder, a missing display and a click that
    /// fails during the run end with it too.
    /// </summary>
    public const int BadUsage = 2;
    public const int AlreadyRunning = 3;

    public static int Main(string[] args)
    {
        // No mark comes before this one, so its own milliseconds equal the time since the process
        // began.
        StartTimes.Mark("the runtime");
        var outcome = CommandLine.Parse(args);
        // Tested first, so an outcome that carries an error ends with 2 whatever else it holds.
        // The usage goes to the error stream here, but to standard output when there is no error.
        if (outcome.Error is { } error)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(CommandLine.Usage(UsualFolder()));
            return BadUsage;
        }

        if (outcome.ShowVersion)
        {
            Console.Out.WriteLine($"Pizza Heights {GameVersion.Text}");
            return 0;
        }

        if (outcome.Options is not { } asked)
        {
            Console.Out.WriteLine(CommandLine.Usage(UsualFolder()));
            return 0;
        }

        if (WithScript(asked) is not { } options)
        {
            return BadUsage;
        }

        if (DataFolder(options) is not { } dataDirectory)
        {
            return BadUsage;
        }

        // Null means success here, the reverse of the two helpers above: UseCopies returns a code
        // only when it has failed.
        if (options.ContentDirectory is { } folder && UseCopies(folder) is { } failed)
        {
            return failed;
        }

        // The game's own values are checked while the window opens, hidden: a problem still ends the start before it shows.
        var contentCheck = Task.Run(() => ContentAtStart.Problem(() => ProductionValues.Current));
        StartTimes.Mark("the command line and the data folder");
        // The check may still be running at this point; it is passed on as a task, not awaited.
        var code = RunLocked(options, dataDirectory, contentCheck);
        StartTimes.Mark("the run ended");
        return code;
    }

    /// <summary>A script is read whole before the window opens, so a mistake on its last line costs no play.</summary>
    private static LaunchOptions? WithScript(LaunchOptions options)
    {
        if (options.ScriptFile is not { } path)
        {
            return options;
        }

        var script = ScriptFile.Read(path);
        if (script.Error is { } error)
        {
            Fail(error, BadUsage);
            return null;
        }

        return options with { Script = script.Steps };
    }

    /// <summary>Copies are read and checked whole before the window opens, so a broken copy costs no start.</summary>
    private static int? UseCopies(string folder)
    {
        // A null source comes with its reason in the second value, hence the "!" below.
        var (source, unreadable) = ContentCopies.Read(folder);
        if (source is null)
        {
            return Fail(unreadable!, BadUsage);
        }

        ContentSource.UseInProcess(source);
        // Runs after the source is put in use. A folder that cannot be read gives 2, while one
        // that reads but holds broken content gives 1.
        return ContentAtStart.ProblemOfAll() is { } broken ? Fail(broken, RunFailed) : null;
    }

    /// <summary>Everything that can be wrong with the data folder is said before the window opens.</summary>
    private static string? DataFolder(LaunchOptions options)
    {
        string dataDirectory;
        try
        {
            // Only the listed exception types become a usage error; others pass through to the
            // caller.
            dataDirectory = DataDirectories.Resolve(options.DataDirectory);
        }
        catch (Exception unusable) when (unusable is InvalidOperationException or ArgumentException or NotSupportedException or PathTooLongException)
        {
            Fail(unusable.Message, BadUsage);
            return null;
        }

        if (!DataDirectories.TryPrepare(dataDirectory, out var problem))
        {
            Fail(problem, BadUsage);
            return null;
        }

        return dataDirectory;
    }

    /// <summary>A second copy on the same folder stops here, having touched nothing in it.</summary>
    private static int RunLocked(LaunchOptions options, string dataDirectory, Task<string?> contentCheck)
    {
        DataFolderLock folderLock;
        try
        {
            folderLock = DataFolderLock.Take(dataDirectory);
        }
        catch (DataFolderInUseException inUse)
        {
            return Fail(inUse.Message, AlreadyRunning);
        }

        // Holds the lock until Run has returned or thrown.
        using (folderLock)
        {
            // A lock with a problem only warns: the run goes on, and the host is told through
            // folderUnlocked.
            if (folderLock.Problem is { } unlocked)
            {
                Console.Error.WriteLine($"warning: {unlocked}");
            }

            // Asked after the lock, so a second copy on a machine with no display ends with 3, not
            // 2.
            if (DisplayCheck.Problem() is { } noDisplay)
            {
                return Fail(noDisplay, BadUsage);
            }

            StartTimes.Mark("the folder's lock and the display");
            return Run(options, dataDirectory, folderLock.Problem is not null, contentCheck);
        }
    }

    private static int Run(LaunchOptions options, string dataDirectory, bool folderUnlocked, Task<string?> contentCheck)
    {
        try
        {
            // ContentCheck is set by the initialiser, before Run starts.
            return new DesktopHost(options, dataDirectory, folderUnlocked) { ContentCheck = contentCheck }.Run();
        }
        catch (BrokenContentException broken)
        {
            return Fail(broken.Message, RunFailed);
        }
        catch (BadClickException badClick)
        {
            return Fail(badClick.Message, BadUsage);
        }
        catch (ScreenshotException noPicture)
        {
            return Fail(noPicture.Message, RunFailed);
        }
        catch (WindowNotOpenedException noWindow)
        {
            return Fail(noWindow.Message, RunFailed);
        }
    }

    /// <summary>
    /// Returns the code it was given, so a caller can report and return in one expression; those
    /// that return null ignore it.
    /// </summary>
    private static int Fail(string problem, int code)
    {
        Console.Error.WriteLine($"error: {problem}");
        return code;
    }

    /// <summary>The usage still prints on a machine with no home folder, where only --data-dir can help.</summary>
    private static string UsualFolder()
    {
        try
        {
            return DataDirectories.Default();
        }
        catch (InvalidOperationException)
        {
            return "none on this machine: give --data-dir";
        }
    }
}
