/*
 * Starts the desktop exe on a script written to a temporary folder and judges the run from
 * outside, by its exit code, its error output and the files it leaves. Play writes the lines to
 * walk.txt and starts the game in that folder with relative paths, so the pictures and the data
 * directory are found there again through InFolder. A missing or present file tells how far a run
 * came: before.png, after.png and the save in data each mark a point in it.
 */
namespace PizzaHeights.Tests.Desktop;

/// <summary>Scripts run by the desktop exe, started in a folder of its own, which the script and its pictures are relative to.</summary>
public sealed class ScriptWindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-script-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void A_script_plays_its_steps_writes_its_pictures_where_the_game_started_and_quits_saving()
    {
        var run = Play(
            "# the first dialogue, read whole, then the tower panned up",
            "wait 1 second",
            "click Canvas/Tutorial/Dialogue/Continue",
            "screenshot shots/dialogue.png",
            "drag 540,1500 540,700",
            "wheel 1",
            "wait 2 frames",
            "screenshot shots/panned.png");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var dialogue = PngPixels.Read(File.ReadAllBytes(InFolder("shots/dialogue.png")));
        var panned = PngPixels.Read(File.ReadAllBytes(InFolder("shots/panned.png")));
        Assert.Equal((1080, 1920), (panned.Width, panned.Height));
        // The column covers rows 300 to 1699 at x 540. The two pictures are taken on either side
        // of the drag and the wheel, so equal columns would mean that neither moved the tower.
        Assert.False(MiddleColumn(dialogue).SequenceEqual(MiddleColumn(panned)), "the tower did not pan");
        Assert.True(File.Exists(InFolder("data/ply.dat")), "the run did not save the game on its way out");
    }

    /// <summary>A step that cannot be done, the exit code, and what the message says after naming the line.</summary>
    [DisplayTheory]
    [InlineData("click Canvas/CloseButton", 2, "walk.txt line 3: click Canvas/CloseButton: that button is hidden")]
    [InlineData("screenshot taken/by-a-file.png", 1, "walk.txt line 3: screenshot taken/by-a-file.png could not be written (")]
    public void A_step_that_cannot_be_done_ends_the_run_naming_its_line_after_the_steps_before_it(string step, int code, string message)
    {
        // This file takes the name of the folder the second case wants to write into, so its
        // picture cannot be written. The first case is not touched by it.
        File.WriteAllText(InFolder("taken"), "a file where a folder should be");

        // The tested step is the third line, which the expected messages name. The pictures around
        // it show that the steps before it ran and the ones after it did not.
        var run = Play("wait 2 frames", "screenshot before.png", step, "screenshot after.png");

        Assert.Equal(code, run.ExitCode);
        Assert.Contains("error: " + message, run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Errors, StringComparison.Ordinal);
        Assert.True(File.Exists(InFolder("before.png")), "the picture before the failed step is missing");
        Assert.False(File.Exists(InFolder("after.png")), "the run went on past the failed step");
        Assert.True(File.Exists(InFolder("data/ply.dat")), "the run did not save the game on its way out");
    }

    /// <summary>
    /// A plain Fact is enough, unlike the tests above, because the run ends before it needs a
    /// display.
    /// </summary>
    [Fact]
    public void A_bad_line_is_found_before_the_window_opens_and_exits_2_naming_it()
    {
        var run = Play("wait 2 frames", "screenshot before.png", "wait for the coins");

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("error: walk.txt line 3: wait needs a count and frames or seconds", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Usage:", run.Errors, StringComparison.Ordinal);
        // The game's start would have made the data folder, so its absence shows that the whole
        // script is read first, even though its first two lines are good.
        Assert.False(Directory.Exists(InFolder("data")), "the game started despite the bad line");
    }

    private DesktopRun Play(params string[] lines)
    {
        File.WriteAllLines(InFolder("walk.txt"), lines);
        return DesktopRun.StartIn(folder.FullName, "--data-dir", "data", "--script", "walk.txt");
    }

    /// <summary>A whole column between the bars: one pixel can keep its colour by chance when the tower moves under it.</summary>
    private static IEnumerable<uint> MiddleColumn(PngPixels picture) => Enumerable.Range(300, 1400).Select(y => picture.Pixel(540, y));

    private string InFolder(string path) => Path.Combine(folder.FullName, path);
}
