/*
 * Runs the simulator as a separate process and checks what it leaves behind: exit code, JSON
 * summaries, saved games, minute tables and the plot picture. DesktopRun.Of returns the code and
 * both output streams, and files are looked up in a temporary folder given on the command line.
 * The picture is decoded to pixels and searched cell by cell for dark ones, so the tests depend on
 * its layout but not on its exact drawing.
 */
using System.Text.Json;
using PizzaHeights.Sim;
using PizzaHeights.Tests.Desktop;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Sim;

public class PacePlotTests
{
    /// <summary>
    /// The simulator's assembly is expected beside the test assembly, so the test project's build
    /// has to put it there.
    /// </summary>
    private static readonly string SimAssembly = Path.Combine(AppContext.BaseDirectory, "PizzaHeights.Sim.dll");

    [Fact]
    public void Two_bots_play_their_own_games_and_the_picture_shows_them_side_by_side()
    {
        using var folder = new TempFolder();
        var plot = folder["pace.png"];

        var run = DesktopRun.Of(
            SimAssembly,
            "--seconds", "120", "--bot", "greedy", "--bot", "balanced", "--data-dir", folder["games"], "--csv", folder["minutes.csv"], "--plot", plot);

        Assert.True(run.ExitCode == 0, run.Errors);
        var summaries = JsonSerializer.Deserialize(run.Output, SimJson.Default.SimSummaryArray)!;
        Assert.Equal(["greedy", "balanced"], summaries.Select(summary => summary.Bot));
        Assert.All(summaries, summary => Assert.Equal(120, summary.GameSeconds));
        Assert.All(summaries, summary => Assert.True(summary.Purchases > 0));
        foreach (var bot in new[] { "greedy", "balanced" })
        {
            // With several bots each gets a subfolder named after it, and the name is also put
            // before the table's extension: minutes.csv becomes minutes-greedy.csv. Its three
            // lines are a header and one for each of the two game minutes in 120 seconds.
            Assert.True(File.Exists(Path.Combine(folder["games"], bot, Game.SaveFile)), $"{bot} has no saved game of its own");
            Assert.Equal(3, File.ReadAllLines(folder[$"minutes-{bot}.csv"]).Length);
        }

        var picture = PngPixels.Read(File.ReadAllBytes(plot));
        // The width depends on the number of bots, one column each, while the height is fixed.
        Assert.Equal((PacePlot.Width(2), PacePlot.Height), (picture.Width, picture.Height));
        AssertEveryCellIsDrawn(picture, columns: 2, rows: 3);
    }

    [Theory]
    [InlineData("/no-such-folder-of-pizza-heights/pace.png")]
    [InlineData("")]
    public void A_plot_that_cannot_be_written_is_told_in_one_line_with_code_1(string plot)
    {
        using var folder = new TempFolder();
        // The empty case uses the temporary folder itself as the plot path: it exists, but a
        // directory cannot be written as a file. The other case fails because its parent folder is
        // missing.
        var path = plot.Length == 0 ? folder.Path : plot;

        var run = DesktopRun.Of(SimAssembly, "--seconds", "1", "--bot", "greedy", "--bot", "none", "--plot", path);

        Assert.Equal(Program.FilesFailed, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
        Assert.Empty(run.Output);
    }

    [Fact]
    public void A_plot_file_that_the_run_created_goes_again_when_the_run_fails()
    {
        using var folder = new TempFolder();
        var plot = folder["pace.png"];
        // A plain file blocks the data folder while the plot path stays writable, so the run fails
        // for a reason other than the plot.
        File.WriteAllText(folder["games"], "a file where the data folder should be");

        var run = DesktopRun.Of(SimAssembly, "--seconds", "1", "--data-dir", folder["games"], "--plot", plot);

        Assert.NotEqual(0, run.ExitCode);
        Assert.False(File.Exists(plot));
    }

    /// <summary>Each plot clears the canvas it is drawn on, so a plot drawn over its neighbours would leave them blank.</summary>
    private static void AssertEveryCellIsDrawn(PngPixels picture, int columns, int rows)
    {
        // Integer division drops any remainder, so the cells never reach beyond the picture,
        // though a few pixels at the right or bottom edge may go unsearched.
        var (width, height) = (picture.Width / columns, picture.Height / rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                Assert.True(HasInk(picture, column * width, row * height, width, height), $"the plot in row {row}, column {column} is blank");
            }
        }
    }

    private static bool HasInk(PngPixels picture, int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                // Pixels lie row by row with four bytes each. In a picture 100 wide, x = 3 and y =
                // 2 give (200 + 3) * 4 = 812.
                var at = ((y * picture.Width) + x) * 4;
                // Ink means dark in red, green and blue at once. A bright red of 255, 0, 0 does
                // not count, and alpha is ignored.
                if (picture.Rgba[at] < 100 && picture.Rgba[at + 1] < 100 && picture.Rgba[at + 2] < 100)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
