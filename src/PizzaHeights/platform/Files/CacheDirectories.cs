namespace PizzaHeights.Platform.Files;

/// <summary>
/// Where the desktop game keeps what it can always make again (the painted art): a folder of its own under
/// the place each system sets aside for caches (the XDG cache home on Linux, the local application data on
/// Windows, Library/Caches on macOS). An environment variable names another folder, so tests and tools
/// never write into the player's own cache.
/// </summary>
public static class CacheDirectories
{
    public const string OverrideVariable = "PIZZA_HEIGHTS_CACHE_DIR";

    /// <summary>The folder to use on this machine, or null, with the reason, where the system names none.</summary>
    public static string? Resolve(Func<string, string?> environment, out string problem)
    {
        problem = "";
        var chosen = environment(OverrideVariable);
        if (!string.IsNullOrEmpty(chosen))
        {
            return Path.GetFullPath(chosen);
        }

        try
        {
            return For(DataDirectories.CurrentOs(), environment);
        }
        catch (InvalidOperationException)
        {
            problem = $"this machine names no home folder and {OverrideVariable} is not set";
            return null;
        }
    }

    public static string For(DesktopOs os, Func<string, string?> environment) => os switch
    {
        DesktopOs.Windows => DataDirectories.Join('\\', DataDirectories.For(os, environment), "Cache"),
        DesktopOs.MacOS => DataDirectories.Join('/', DataDirectories.Home(environment), "Library", "Caches", DataDirectories.GameFolder),
        _ => DataDirectories.Join('/', XdgCacheHome(environment), DataDirectories.GameFolder),
    };

    private static string XdgCacheHome(Func<string, string?> environment)
    {
        // As with the data home, a relative XDG_CACHE_HOME is invalid and must be ignored.
        var cacheHome = environment("XDG_CACHE_HOME");
        return !string.IsNullOrEmpty(cacheHome) && cacheHome.StartsWith('/')
            ? cacheHome
            : DataDirectories.Join('/', DataDirectories.Home(environment), ".cache");
    }
}
