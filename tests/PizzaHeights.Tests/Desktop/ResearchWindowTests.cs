/*
 * Plays one short click script from the same saved game twice: in a twin whose objects the test
 * can look into, and in the desktop exe, which leaves a screenshot. Prepare must run first, since
 * it makes the save and puts a copy in each of the two data directories. The twin then tells which
 * texts are shown and in which boxes, and the screenshot is searched for the expected colours in
 * those boxes. At the end the two saves must be the same JSON, so both runs played alike.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Content;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Tests.Desktop;

/// <summary>The research panel in the window, with a research running, in Turkish.</summary>
public sealed class ResearchWindowTests : IDisposable
{
    private const uint Crust = 0x8C5A3C;
    private const uint Cheese = 0xF2C14E;
    private const uint Dough = 0xF7E7CE;
    private const string Panel = "Canvas/Panels/Research";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-research-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void A_running_research_shows_its_band_bar_and_countdown_and_the_Turkish_names_are_drawn()
    {
        Prepare("twin", "window");
        // The frame count and the three seconds taken off the countdown below belong together:
        // change one and the other no longer fits.
        var script = new PlayScript(Frames: 200, Clicks: ["Canvas/BottomBar/Research", $"{Panel}/ResearchKetchup/UpgradeButton"]);
        using var twin = GameTwin.Play(Folder("twin"), script, "tr");

        var shot = Path.Combine(folder.FullName, "shot.png");
        var run = DesktopRun.Start(["--data-dir", Folder("window"), "--screenshot", shot, "--language", "tr", .. script.Arguments]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var picture = PngPixels.Read(File.ReadAllBytes(shot));

        // The second level of the first line, three ticks into it.
        var left = TimeSpan.FromMinutes(ResearchLines.Current.Lines[0].ResearchTime[1]) - TimeSpan.FromSeconds(3);
        // Whole hours come from TotalHours, as Hours starts again at 0 after a day: 25 hours must
        // read 25, not 01.
        Assert.Equal($"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}", twin.At($"{Panel}/Running/Countdown").GetComponent<Label>()!.Text);
        Assert.Equal("Buz gibi soğuk kola", twin.At($"{Panel}/ResearchCola/Name").GetComponent<Label>()!.Text);
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf($"{Panel}/Running"), Crust, "the band of the running research");
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf($"{Panel}/Running/Bar"), Cheese, "the bar of the running research");
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf($"{Panel}/Running/Countdown"), Cheese, "the countdown");
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf($"{Panel}/ResearchCola/Name"), Crust, "the Turkish name of the cola line");
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf($"{Panel}/ResearchChips/Lock/Required"), Dough, "the prestige level the chips line needs");
        Assert.Equal(twin.QuitAndReadSave().ToJsonString(), SavedGame.Read(Folder("window")).ToJsonString());
    }

    private string Folder(string name) => Path.Combine(folder.FullName, name);

    /// <summary>A saved game at prestige level 2 whose first line is unlocked with one level done.</summary>
    private void Prepare(params string[] dataDirectories)
    {
        JsonObject record;
        using (var first = GameTwin.Play(Folder("first"), new PlayScript(Frames: 1)))
        {
            record = first.QuitAndReadSave();
        }

        record["prestigeLevel"] = 2;
        foreach (var directory in dataDirectories)
        {
            // Write creates the data directory, so it has to come before prefs.json is put there.
            SavedGame.Write(Folder(directory), record);
            // One level done makes the second the next to research, which is why the test reads
            // ResearchTime[1].
            File.WriteAllText(
                Path.Combine(Folder(directory), "prefs.json"),
                """{"ints":{"ResearchKetchup":1,"ResearchKetchuplvl":1},"floats":{},"texts":{}}""");
        }
    }
}
