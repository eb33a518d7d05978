/*
 * Runs the built game as a separate process with various command lines and judges it from outside,
 * by exit code, output, errors and the files it leaves. Paths given to a run lie in a temporary
 * folder made for each test and deleted after it, so a missing data directory shows that the game
 * never got as far as starting. The version test also starts a GameHost, to compare the printed
 * number with the one in the settings panel.
 */
using System.Text.RegularExpressions;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-window-");

    [DisplayFact]
    public void A_timed_run_draws_the_game_saves_a_picture_and_quits_cleanly()
    {
        // Neither this directory nor the shots folder exists yet, so the run has to create both.
        var dataDirectory = Path.Combine(folder.FullName, "data");
        var shot = Path.Combine(folder.FullName, "shots", "shot.png");

        var run = DesktopRun.Start("--data-dir", dataDirectory, "--frames", "120", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("Unhandled exception", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("built-in font", run.Output, StringComparison.Ordinal);
        Assert.True(Directory.Exists(dataDirectory), "the data directory was not created");
        var picture = PngPixels.Read(File.ReadAllBytes(shot));
        Assert.Equal((1080, 1920), (picture.Width, picture.Height));
        AssertDrawn(picture);
    }

    [DisplayFact]
    public void A_click_on_no_clickable_button_ends_the_run_with_code_2_naming_the_path()
    {
        var shot = Path.Combine(folder.FullName, "never.png");

        var run = DesktopRun.Start("--data-dir", Path.Combine(folder.FullName, "data"), "--frames", "10", "--click", "Canvas/CloseButton", "--screenshot", shot);

        Assert.Equal(2, run.ExitCode);
        // The message must give the reason as well as the path: the button is known but hidden.
        Assert.Contains("--click Canvas/CloseButton: that button is hidden", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(shot), "a run that stopped on a bad click still wrote its picture");
    }

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames")]
    [InlineData("--colour", "red")]
    public void A_bad_command_line_exits_2_with_the_usage_and_opens_no_window(params string[] args)
    {
        // The data directory comes after the bad options, so in the case of a bare --frames the
        // word that follows it is --data-dir, which must not pass as a number.
        var run = DesktopRun.Start([.. args, "--data-dir", Path.Combine(folder.FullName, "never")]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Errors, StringComparison.Ordinal);
        // The usage belongs on the error stream here, whereas --help prints it to the output.
        Assert.Equal("", run.Output);
        Assert.False(Directory.Exists(Path.Combine(folder.FullName, "never")), "the game started despite the bad option");
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var run = DesktopRun.Start("--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_number_the_settings_panel_shows_at_its_foot_and_exits_0()
    {
        var run = DesktopRun.Start("--version", "--data-dir", Path.Combine(folder.FullName, "never"));
        using var host = GameHost.Start();
        // Opens the settings panel whose version line is read below.
        host.Click("Canvas/HUD/Settings");

        Assert.Equal(0, run.ExitCode);
        // The anchors \A and \z make this line the entire output: a log line before or after it
        // fails the match. An output of "Pizza Heights 1.2.3" would have to meet "Version 1.2.3"
        // in the panel.
        var printed = Regex.Match(run.Output, @"\APizza Heights (\d+\.\d+\.\d+)\r?\n\z");
        Assert.True(printed.Success, $"--version printed '{run.Output}'");
        Assert.Equal($"Version {printed.Groups[1].Value}", host.Text("Canvas/Panels/Settings/Version"));
        Assert.False(Directory.Exists(Path.Combine(folder.FullName, "never")), "--version started the game");
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The top bar, the tower and the sky each bring colours of their own; a blank, black or one-colour
    /// canvas has a handful at most. Rows are sampled at the top (bar), middle (tower) and low (shop).
    /// </summary>
    private static void AssertDrawn(PngPixels picture)
    {
        var colours = new HashSet<uint>();
        // A step of 7 both ways samples 155 columns by 275 rows of a 1080x1920 picture, 42,625
        // pixels in place of some two million.
        for (var y = 0; y < picture.Height; y += 7)
        {
            for (var x = 0; x < picture.Width; x += 7)
            {
                // Setting the low byte makes pixels that differ only there count as one colour.
                colours.Add(picture.Pixel(x, y) | 0xFF);
            }
        }

        Assert.True(colours.Count >= 20, $"only {colours.Count} colours: the frame looks blank");
        // Both points lie in the column x 540, one near the top and one at half height, so a
        // picture rich in colours still fails if these two match.
        Assert.NotEqual(picture.Pixel(540, 80), picture.Pixel(540, 960));
    }
}
