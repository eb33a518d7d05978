/*
 * Checks where the cache folder goes on each desktop system, using made-up environment variables
 * instead of the machine's own.
 */
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Tests.Platform.Files;

public sealed class CacheDirectoriesTests
{
    /// <summary>
    /// A trailing slash in XDG_CACHE_HOME is tolerated, a relative path there falls back to HOME,
    /// and XDG_DATA_HOME has no say in the cache. Windows falls back from LOCALAPPDATA to
    /// USERPROFILE, and macOS ignores the XDG variable.
    /// </summary>
    public static TheoryData<DesktopOs, string, string> Conventions => new()
    {
        { DesktopOs.Linux, "HOME=/home/ana", "/home/ana/.cache/PizzaHeights" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_CACHE_HOME=/fast/ana/", "/fast/ana/PizzaHeights" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_CACHE_HOME=relative/dir", "/home/ana/.cache/PizzaHeights" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_DATA_HOME=/data/ana", "/home/ana/.cache/PizzaHeights" },
        { DesktopOs.Windows, @"LOCALAPPDATA=C:\Users\Ana\AppData\Local", @"C:\Users\Ana\AppData\Local\PizzaHeights\Cache" },
        { DesktopOs.Windows, @"USERPROFILE=C:\Users\Ana", @"C:\Users\Ana\AppData\Local\PizzaHeights\Cache" },
        { DesktopOs.MacOS, "HOME=/Users/ana;XDG_CACHE_HOME=/elsewhere", "/Users/ana/Library/Caches/PizzaHeights" },
    };

    [Theory]
    [MemberData(nameof(Conventions))]
    public void EachSystemKeepsTheCacheWhereItsConventionSays(DesktopOs os, string environment, string expected)
    {
        // Pairs are split at ';' and '=', so a value in the table can contain neither. A variable
        // that is not listed reads as null.
        var variables = environment.Split(';').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(expected, CacheDirectories.For(os, name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void TheVariableNamesAnotherFolderOnEverySystem()
    {
        var chosen = Path.Combine(Path.GetTempPath(), "art");

        // Other variables still answer with a usable home, so the result shows that the override
        // goes first.
        var folder = CacheDirectories.Resolve(name => name == CacheDirectories.OverrideVariable ? chosen : "/home/ana", out var problem);

        Assert.Equal(chosen, folder);
        Assert.Equal("", problem);
    }

    [Fact]
    public void WithoutAHomeThereIsNoCacheAndTheReasonSaysWhatToSet()
    {
        // Having no cache folder is reported through null and a reason, not by an exception.
        var folder = CacheDirectories.Resolve(_ => null, out var problem);

        Assert.Null(folder);
        Assert.Contains(CacheDirectories.OverrideVariable, problem, StringComparison.Ordinal);
    }
}
