/*
 * Checks where the saved data goes: by each system's convention, or in the folder given on the
 * command line. The convention cases pass in their own variable lookup, while the last test uses
 * the real environment.
 */
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Platform.Files;

public sealed class DataDirectoriesTests
{
    /// <summary>
    /// An absolute XDG_DATA_HOME replaces the default on Linux, with or without a trailing slash,
    /// and a relative one is passed over for HOME. Windows and macOS ignore it; Windows takes the
    /// local folder even when the roaming one is set as well.
    /// </summary>
    public static TheoryData<DesktopOs, string, string> Conventions => new()
    {
        { DesktopOs.Linux, "HOME=/home/ana", "/home/ana/.local/share/PizzaHeights" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_DATA_HOME=/data/ana/", "/data/ana/PizzaHeights" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_DATA_HOME=relative/dir", "/home/ana/.local/share/PizzaHeights" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_DATA_HOME=", "/home/ana/.local/share/PizzaHeights" },
        { DesktopOs.Windows, @"LOCALAPPDATA=C:\Users\Ana\AppData\Local;APPDATA=C:\Users\Ana\AppData\Roaming", @"C:\Users\Ana\AppData\Local\PizzaHeights" },
        { DesktopOs.Windows, @"USERPROFILE=C:\Users\Ana", @"C:\Users\Ana\AppData\Local\PizzaHeights" },
        { DesktopOs.Windows, @"LOCALAPPDATA=C:\Users\Ana\AppData\Local;XDG_DATA_HOME=/data/ana", @"C:\Users\Ana\AppData\Local\PizzaHeights" },
        { DesktopOs.MacOS, "HOME=/Users/ana;XDG_DATA_HOME=/elsewhere", "/Users/ana/Library/Application Support/PizzaHeights" },
    };

    [Theory]
    [MemberData(nameof(Conventions))]
    public void EachSystemKeepsTheGameInAFolderOfItsOwnWhereItsConventionSays(DesktopOs os, string environment, string expected)
    {
        var variables = environment.Split(';').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(expected, DataDirectories.For(os, name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(DesktopOs.Linux)]
    [InlineData(DesktopOs.Windows)]
    [InlineData(DesktopOs.MacOS)]
    public void WithoutAHomeTheErrorSaysWhatToSet(DesktopOs os)
    {
        // Without a place for saved data this throws, and the message names the option that helps.
        var problem = Assert.Throws<InvalidOperationException>(() => DataDirectories.For(os, _ => null));

        Assert.Contains("--data-dir", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheCommandLineFolderWins()
    {
        var chosen = Path.Combine(Path.GetTempPath(), "chosen");

        Assert.Equal(chosen, DataDirectories.Resolve(chosen));
        // Default reads the variables of the machine running the test, so that machine needs a
        // home folder.
        Assert.Equal(DataDirectories.Default(), DataDirectories.Resolve(null));
        Assert.EndsWith(DataDirectories.GameFolder, DataDirectories.Default(), StringComparison.Ordinal);
    }
}
