/*
 * Checks which data folder is chosen for each operating system. The system, the environment lookup
 * and the base folders are all passed in, so the rows for Linux, macOS and Windows run on any
 * machine and ignore its real environment.
 */
using PizzaHeights.Desktop.Launch;

namespace PizzaHeights.Tests.Desktop;

public class DataDirectoriesTests
{
    public static TheoryData<HostOs, string?, string> Cases => new()
    {
        { HostOs.Linux, null, "/home/cook/.local/share/PizzaHeights" },
        { HostOs.Linux, "", "/home/cook/.local/share/PizzaHeights" },
        { HostOs.Linux, "/data/xdg", "/data/xdg/PizzaHeights" },
        { HostOs.Linux, "relative/xdg", "/home/cook/.local/share/PizzaHeights" },
        { HostOs.MacOs, "/data/xdg", "/home/cook/Library/Application Support/PizzaHeights" },
        { HostOs.Windows, "/data/xdg", "/appdata/local/PizzaHeights" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_the_game_in_its_usual_place(HostOs os, string? xdgDataHome, string expected)
    {
        // Answers for a single variable, and only Linux heeds it: an absolute path is used, while
        // null, empty or relative values fall back to the home folder.
        string? Environment(string name) => name == "XDG_DATA_HOME" ? xdgDataHome : null;

        var folder = DataDirectories.For(os, Environment, "/home/cook", "/appdata/local");

        // Separators are evened out because joining paths on Windows puts in backslashes.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
