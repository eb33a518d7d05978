/*
 * Runs the desktop game with settings that can stop its start or spoil its end, then compares the
 * exit code and the error text with what a player should be told. A refused start (bad data
 * folder, no display, no OpenGL) must give code 2 and one line, while a screenshot that cannot be
 * written gives code 1 after the save is on disk. DesktopRun.Start returns a finished run;
 * DesktopRun.Launch takes environment variables too and is followed by WaitForExit. The content
 * test needs no window and calls the checking code directly.
 */
using PizzaHeights.Content;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

/// <summary>What can stop a start is said in one line before the window opens; what can fail at the end never costs the quit save.</summary>
public sealed class LaunchChecksTests
{
    /// <summary>
    /// Both paths are relative to the test's temporary folder, where "a file" is an ordinary file.
    /// The first row names that file itself, the second a folder beneath it, which no file system
    /// can create because its parent is not a folder.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "a file", "is a file, not a folder" },
        { "a file/below it", "cannot be created" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void ADataFolderThatCannotBeOneIsNamedInOneLineWithCode2(string given, string reason)
    {
        using var folder = new TempFolder();
        folder.Write("a file", "not a folder");
        var path = Path.Combine(folder.Path, given);

        var run = DesktopRun.Start("--data-dir", path, "--frames", "5");

        Assert.Equal(2, run.ExitCode);
        // Dropping empty entries keeps the closing line break from counting as a second line;
        // Single then fails on silence as well as on two lines.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // The refused start must leave nothing behind: the folder still holds just the file
        // written above.
        Assert.Equal(["a file"], folder.Names());
    }

    [Theory]
    [InlineData("", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":77", "no X server answers at DISPLAY=:77")]
    public void NoDisplayIsOneLineWithCode2InsteadOfACrash(string display, string reason)
    {
        // Elsewhere than on Linux, or inside a Wayland session, the expected messages about
        // DISPLAY would not hold, so the test returns early and passes without checking anything.
        // An empty WAYLAND_DISPLAY counts as unset.
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return;
        }

        using var folder = new TempFolder();

        using var game = DesktopRun.Launch(new Dictionary<string, string> { ["DISPLAY"] = display }, "--data-dir", folder.Path, "--frames", "5");
        var run = game.WaitForExit(TimeSpan.FromMinutes(2))!;

        Assert.Equal(2, run.ExitCode);
        // Comparing the whole error text, less its closing line break, also rules out a stack
        // trace or a second message around the line.
        Assert.Equal($"error: no display to open the window on: {reason}", run.Errors.Trim());
    }

    /// <summary>Raylib's window went on to its first OpenGL call without a context and died there with no word (exit code 139).</summary>
    [XdotoolFact]
    public void ADisplayWithoutOpenGlIsOneLineWithCode2InsteadOfACrash()
    {
        // With GLX switched off the X server still answers, so the start gets past the "no X
        // server answers" case and has to stop at the missing OpenGL.
        using var display = new VirtualDisplay("-extension", "GLX");
        using var folder = new TempFolder();

        using var game = DesktopRun.Launch(display.Environment, "--data-dir", folder.Path, "--frames", "5");
        var run = game.WaitForExit(TimeSpan.FromMinutes(2))!;

        // Assert.True with a message, rather than Assert.Equal, puts both output streams into the
        // failure, which a bare wrong exit code would not explain.
        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Equal($"error: no OpenGL on the display: the X server at DISPLAY={display.Name} has no GLX extension", run.Errors.Trim());
    }

    /// <summary>
    /// An X server resets (here: ends, with -terminate) when its last client leaves. The display's check
    /// once closed its connection before the window made its own, so on a display with no other client
    /// the window found the server resetting (waiting about 30 ms) or, here, gone.
    /// </summary>
    [XdotoolFact]
    public void TheDisplaysCheckKeepsTheServerUpUntilTheWindowIsConnected()
    {
        using var display = new VirtualDisplay("-terminate");
        using var folder = new TempFolder();

        using var game = DesktopRun.Launch(display.Environment, "--data-dir", folder.Path, "--frames", "2");
        var run = game.WaitForExit(TimeSpan.FromMinutes(2))!;

        // Code 0 after two frames means the server was still there when the window connected; had
        // it ended after the check, no window could have opened.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
    }

    [Fact]
    public void AContentValueThatFailsItsCheckIsOneLineNamingFileFieldAndReason()
    {
        // The JSON is well formed and fails on a value: a price of -40 where the check wants a
        // number above 0. The same text is damaged further down to fail as syntax.
        var broken = """
            {
              "kitchen": { "price": -40, "perPizza": 3, "moveSpeed": 1.0, "chef": 1, "priceMultiply": 1.15, "multiply": 1.1 },
              "elevator": { "maxCapacity": 30, "elevatorSpeed": 2.0, "upgradePrice": 60, "priceMultiply": 1.15, "multiply": 1.1,
                            "milestoneCapacityBonus": 1.15, "milestoneSpeedBonus": 1.2 },
              "sales": { "upgradePrice": 60, "deliverySpeed": 2.0, "deliveryCapacity": 10, "priceMultiply": 1.15, "multiply": 1.1,
                         "milestoneCapacityBonus": 1.15 }
            }
            """;

        var problem = ContentAtStart.Problem(() => ProductionValues.Parse(broken, ProductionValues.FileName));
        // "-40," becomes "-40,,,", so parsing breaks before a value can be checked. The parser
        // words that reason itself, which is why only the file name at the front and the single
        // line are asserted.
        var unparsable = ContentAtStart.Problem(() => ProductionValues.Parse(broken.Replace("-40", "-40,,", StringComparison.Ordinal), ProductionValues.FileName));

        Assert.Equal("production.json: kitchen.price must be a number above 0, but is -40", problem);
        Assert.StartsWith("production.json: ", unparsable, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', unparsable!);
        // The values the game really uses report no problem, and null is how Problem says so.
        Assert.Null(ContentAtStart.Problem(() => ProductionValues.Current));
    }

    [DisplayFact]
    public void AScreenshotThatCannotBeWrittenEndsWithCode1AfterTheQuitSave()
    {
        using var folder = new TempFolder();
        folder.Write("a file", "");
        // The picture's path runs through an ordinary file, so writing it must fail on whatever
        // system the test runs, without touching permissions.
        var shot = Path.Combine(folder["a file"], "shot.png");
        var data = Path.Combine(folder.Path, "data");

        var run = DesktopRun.Start("--data-dir", data, "--frames", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.StartsWith($"error: the screenshot {shot} could not be written", run.Errors, StringComparison.Ordinal);
        // .NET starts the lines of a stack trace with "   at ", so their absence shows the failure
        // was reported and not thrown out of the program.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        // The quit time in the preferences on disk is the proof that the quit save went through
        // although the screenshot failed.
        var preferences = File.ReadAllText(Path.Combine(data, PreferenceStore.FileName));
        Assert.Contains($"\"{PreferenceKeys.QuitTime}\"", preferences, StringComparison.Ordinal);
    }
}
