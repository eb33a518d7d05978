/*
 * Checks how the lines of a play script become steps, and what is said when a line or the file
 * itself is refused. ScriptParser.Parse gets the script's name, its lines and the folder that
 * relative picture paths start from, and gives back steps or an error. Describe turns each step
 * into one line of text, so that good lines can be listed as pairs of strings. ScriptFile.Read is
 * tried with files that are missing, too large or no regular file.
 */
using System.Globalization;
using PizzaHeights.Desktop.Launch;

using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

public class ScriptParserTests
{
    /// <summary>
    /// Relative picture paths are resolved against this folder, ".." included: ../up.png becomes
    /// /home/cook/up.png, while a path from the root stays as it is.
    /// </summary>
    private const string StartFolder = "/home/cook/game";

    /// <summary>A line, and the step it reads as.</summary>
    public static TheoryData<string, string> GoodLines => new()
    {
        { "click Canvas/HUD/Settings", "click Canvas/HUD/Settings" },
        { "   click   Tower/Floor0/Unlocked/UpgradeButton  ", "click Tower/Floor0/Unlocked/UpgradeButton" },
        { "key escape", "key Escape" },
        { "key Escape", "key Escape" },
        { "wheel 3", "wheel 3" },
        { "wheel -1.5", "wheel -1.5" },
        { "drag 540,1400 540,800", "drag 540,1400 to 540,800 in 10 frames" },
        { "drag 0,0 1080,1920 25", "drag 0,0 to 1080,1920 in 25 frames" },
        { "drag 10.5,20 30,40.25 1", "drag 10.5,20 to 30,40.25 in 1 frames" },
        { "wait 1 frame", "wait 1 steps, 1 a frame" },
        { "wait 30 frames", "wait 30 steps, 1 a frame" },
        { "wait 1 second", "wait 60 steps, 600 a frame" },
        { "wait 2.5 seconds", "wait 150 steps, 600 a frame" },
        { "wait 0.02 seconds", "wait 1 steps, 600 a frame" },
        { "wait\t600\tseconds", "wait 36000 steps, 600 a frame" },
        { "screenshot docs/walkthrough-01.png", "screenshot docs/walkthrough-01.png at /home/cook/game/docs/walkthrough-01.png" },
        { "screenshot /tmp/shots/my first.png", "screenshot /tmp/shots/my first.png at /tmp/shots/my first.png" },
        { "screenshot ../up.png", "screenshot ../up.png at /home/cook/up.png" },
        { "view shots/window.png", "view shots/window.png at /home/cook/game/shots/window.png" },
    };

    /// <summary>A line, and what the message says about it after naming the script and the line.</summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "clack Canvas/HUD/Settings", "'clack' is no step; a line is one of: click PATH, drag X,Y X,Y [FRAMES], wheel N" },
        { "Click Canvas/HUD/Settings", "'Click' is no step" },
        { "click", "click needs the path of a button" },
        { "key space", $"key knows {KeyNames.Known}, not 'space'" },
        { "key", $"key knows {KeyNames.Known}, not ''" },
        { "wheel up", "wheel needs a number of notches, such as 3 or -1.5, not 'up'" },
        { "wheel 1e3", "wheel needs a number of notches" },
        { "wheel", "wheel needs a number of notches" },
        { "drag 540,1400", "drag needs two canvas points and optionally the frames of its move" },
        { "drag 540,1400 540,800 10 frames", "drag needs two canvas points" },
        { "drag 540 1400 540 800", "drag needs two canvas points" },
        { "drag 540,1400 540;800", "drag's points are X,Y within the 1080 x 1920 canvas" },
        { "drag 540,1400 1081,800", "drag's points are X,Y within the 1080 x 1920 canvas" },
        { "drag -1,1400 540,800", "drag's points are X,Y within the 1080 x 1920 canvas" },
        { "drag 540,1400 540,800 0", "drag needs two canvas points and optionally the frames of its move" },
        { "drag 540,1400 540,800 2.5", "drag needs two canvas points and optionally the frames of its move" },
        { "drag 540,1400 540,800 3601", "a drag moves over at most 3600 frames (a minute), not 3601" },
        { "drag 540,1400 540,800 2147483647", "a drag moves over at most 3600 frames" },
        { "wait 30", "wait needs a count and frames or seconds, such as wait 30 frames or wait 2.5 seconds, not '30'" },
        { "wait frames", "wait needs a count and frames or seconds" },
        { "wait 30 minutes", "wait needs a count and frames or seconds" },
        { "wait 0 frames", "wait needs a whole number of frames of at least 1, not '0'" },
        { "wait 1.5 frames", "wait needs a whole number of frames of at least 1, not '1.5'" },
        { "wait -2 frames", "wait needs a whole number of frames of at least 1" },
        { "wait 0 seconds", "wait needs game seconds of at least one step (1/60 s) and at most a year, not '0'" },
        { "wait 0.001 seconds", "wait needs game seconds of at least one step" },
        { "wait -5 seconds", "wait needs game seconds of at least one step" },
        { "wait 40000000 seconds", "wait needs game seconds of at least one step (1/60 s) and at most a year" },
        { "screenshot", "screenshot needs the file to write" },
        { "screenshot bad\0name.png", "screenshot cannot write to" },
        { "view", "view needs the file to write" },
        { "view bad\0name.png", "view cannot write to" },
    };

    /// <summary>
    /// The rows show the arithmetic of a wait: a game second is 60 steps, so 2.5 seconds are 150,
    /// and 0.02 seconds, which would be 1.2, becomes 1. A drag without a frame count gets 10
    /// frames. Key names are read in either case, though the step words are not, as "Click" among
    /// the bad lines shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_reads_as_its_step_and_remembers_where_it_was_written(string line, string expected)
    {
        var parse = ScriptParser.Parse("walk.txt", ["# a new game", "", line], StartFolder);

        Assert.Null(parse.Error);
        var step = Assert.Single(parse.Steps);
        Assert.Equal(expected, Describe(step));
        // Only the ends of the line are trimmed: the step's text keeps the spaces between its
        // words just as they were typed, although the path is read without them.
        Assert.Equal($"walk.txt line 3: {line.Trim()}", step.ToString());
    }

    /// <summary>
    /// Several rows sit just past a limit: 3601 frames against 3600, x 1081 on a canvas 1080 wide,
    /// 0.001 seconds, which is 0.06 of a step, and 40000000 seconds, where a year has about 31.5
    /// million.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_stops_the_script_naming_the_file_and_the_line(string line, string problem)
    {
        // Good clicks stand before and after the bad line, so the empty list below shows that one
        // bad line withholds even the steps already read.
        var parse = ScriptParser.Parse("docs/walk.txt", ["click Canvas/HUD/Settings", "  # a comment", line, "click Canvas/CloseButton"], StartFolder);

        Assert.Empty(parse.Steps);
        // Only the start of the message is compared, which lets many rows give just its first
        // words.
        Assert.StartsWith($"docs/walk.txt line 3: {problem}", parse.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Steps_keep_their_order_and_a_script_of_comments_alone_is_refused()
    {
        var parse = ScriptParser.Parse("walk.txt", ["wait 2 seconds", "click A", "# look", "screenshot a.png", "key escape"], StartFolder);
        // Comments, blanks and empty lines are each allowed, but a script needs at least one step,
        // so this one has an error though no single line is wrong.
        var empty = ScriptParser.Parse("walk.txt", ["# only words", "   ", ""], StartFolder);

        Assert.Equal(["wait 120 steps, 600 a frame", "click A", $"screenshot a.png at {StartFolder}/a.png", "key Escape"], parse.Steps.Select(Describe));
        Assert.Equal("walk.txt holds no steps; a line is one of: " + ScriptParser.StepForms, empty.Error);
    }

    [Fact]
    public void A_script_that_cannot_be_read_says_so_naming_it()
    {
        // The fresh GUID in the name makes sure that no such file exists.
        var missing = Path.Combine(Path.GetTempPath(), $"pizza-heights-no-script-{Guid.NewGuid():N}.txt");

        var parse = ScriptFile.Read(missing);

        // What follows the bracket is the reason the read failed, which may differ between
        // systems, so the comparison stops there.
        Assert.StartsWith($"the script {missing} cannot be read (", parse.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_that_is_a_pipe_or_past_the_size_of_any_list_of_steps_is_refused_at_once()
    {
        using var folder = new TempFolder();
        var huge = folder["huge.txt"];
        using (var file = File.Create(huge))
        {
            // Setting the length gives a file one byte over the limit without writing that much
            // content.
            file.SetLength(ScriptFile.LargestScript + 1);
        }

        Assert.Contains("more than", ScriptFile.Read(huge).Error, StringComparison.Ordinal);
        // Windows has no mkfifo command, so the pipe is tried on the other systems only.
        if (!OperatingSystem.IsWindows())
        {
            var pipe = folder["pipe.txt"];
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe))
            {
                // The pipe must exist before it is read, or the error would be that of a missing
                // file.
                mkfifo.WaitForExit();
            }

            // Nobody writes to this pipe, and opening such a pipe for reading normally blocks
            // until someone does. If the kind of file were not checked first, the test would hang
            // here instead of failing.
            Assert.Contains("not a regular file", ScriptFile.Read(pipe).Error, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Writes out the values a step was read into, not its own ToString, which only repeats the
    /// script's line. A kind of step without an arm here shows as its type name, so a comparison
    /// with it fails readably.
    /// </summary>
    private static string Describe(ScriptedStep step) => step switch
    {
        ClickStep click => $"click {click.Path}",
        KeyStep key => $"key {key.Key}",
        WheelStep wheel => $"wheel {Text(wheel.Notches)}",
        DragStep drag => $"drag {Text(drag.From.X)},{Text(drag.From.Y)} to {Text(drag.To.X)},{Text(drag.To.Y)} in {drag.MoveFrames} frames",
        WaitStep wait => $"wait {wait.Steps} steps, {wait.StepsPerFrame} a frame",
        ScreenshotStep shot => $"{(shot.AsShown ? "view" : "screenshot")} {shot.File} at {shot.FullPath}",
        _ => step.GetType().Name,
    };

    /// <summary>
    /// The invariant culture keeps the decimal point: with a decimal comma, 10.5,20 would become
    /// 10,5,20 and the tests would fail on such machines.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
