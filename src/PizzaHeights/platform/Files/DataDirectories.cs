namespace PizzaHeights.Platform.Files;

/// <summary>
/// Where the game keeps its files: a folder of its own under the place each desktop system sets aside
/// for an application's data (the XDG data home on Linux, the local application data on Windows,
/// Application Support on macOS), unless the command line names a folder. Worked out from the system and
/// its environment alone, so every convention can be checked on any machine.
/// </summary>
public static class DataDirectories
{
    public const string GameFolder = "PizzaHeights";

    /// <summary>The folder named on the command line (with --data-dir) if there is one, else <see cref="Default"/>.</summary>
    public static string Resolve(string? commandLineDirectory) =>
        string.IsNullOrEmpty(commandLineDirectory) ? Default() : Path.GetFullPath(commandLineDirectory);

    /// <summary>
    /// Makes sure <paramref name="directory"/> is a folder the game can keep its files in, creating it
    /// if need be; false, with the reason in one line, when it is a file or cannot be created.
    /// </summary>
    public static bool TryPrepare(string directory, out string problem)
    {
        problem = "";
        if (File.Exists(directory))
        {
            problem = $"{directory} is a file, not a folder";
            return false;
        }

        try
        {
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"the folder {directory} cannot be created ({refused.Message})";
            return false;
        }
    }

    /// <summary>The conventional folder on the system the game runs on.</summary>
    public static string Default() => For(CurrentOs(), Environment.GetEnvironmentVariable);

    public static DesktopOs CurrentOs() =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    public static string For(DesktopOs os, Func<string, string?> environment) => os switch
    {
        DesktopOs.Windows => Join('\\', WindowsLocalData(environment), GameFolder),
        DesktopOs.MacOS => Join('/', Home(environment), "Library", "Application Support", GameFolder),
        _ => Join('/', XdgDataHome(environment), GameFolder),
    };

    private static string WindowsLocalData(Func<string, string?> environment)
    {
        var local = environment("LOCALAPPDATA");
        if (!string.IsNullOrEmpty(local))
        {
            return local;
        }

        var profile = environment("USERPROFILE");
        return string.IsNullOrEmpty(profile)
            ? throw NoHome("LOCALAPPDATA nor USERPROFILE")
            : Join('\\', profile, "AppData", "Local");
    }

    private static string XdgDataHome(Func<string, string?> environment)
    {
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(dataHome) && dataHome.StartsWith('/')
            ? dataHome
            : Join('/', Home(environment), ".local", "share");
    }

    internal static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? throw NoHome("HOME") : home;
    }

    private static InvalidOperationException NoHome(string variables) =>
        new($"Neither --data-dir nor {variables} is set, so there is no folder to keep the saved game in.");

    internal static string Join(char separator, string first, params string[] rest)
    {
        var path = first.TrimEnd(separator);
        foreach (var part in rest)
        {
            path += separator + part;
        }

        return path;
    }
}
