namespace PizzaHeights.Desktop.Launch;

/// <summary>Where the game keeps its files when no --data-dir is given: the usual place on each system.</summary>
public static class DataDirectories
{
    public const string FolderName = "PizzaHeights";

    public static string Default() => For(
        CurrentHost.Os,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    public static string For(HostOs os, Func<string, string?> environment, string home, string localAppData) => os switch
    {
        HostOs.Windows => Path.Combine(localAppData, FolderName),
        HostOs.MacOs => Path.Combine(home, "Library", "Application Support", FolderName),
        _ => Path.Combine(XdgDataHome(environment, home), FolderName),
    };

    /// <summary>A relative XDG_DATA_HOME is invalid by the XDG rules and must be ignored.</summary>
    private static string XdgDataHome(Func<string, string?> environment, string home) =>
        environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
}
