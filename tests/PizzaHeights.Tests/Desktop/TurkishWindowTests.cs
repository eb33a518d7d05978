using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// The game in Turkish in the window: every caption on the screen (the top bar, the tower, the tutorial
/// and the open panel) is a Turkish text, checked on the headless twin of the run, and the panel with
/// its title is drawn where the twin places it.
/// </summary>
public sealed class TurkishWindowTests : IDisposable
{
    private const uint Dough = 0xF7E7CE;
    private const uint Crust = 0x8C5A3C;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-turkish-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayTheory]
    [InlineData("Canvas/HUD/Settings", "Canvas/Panels/Settings")]
    [InlineData("Tower/Floor0/Unlocked/UpgradeButton", "Canvas/Panels/KitchenPanel")]
    [InlineData("Tower/SalesDepartment/UpgradeButton", "Canvas/Panels/SalesPanel")]
    public void No_caption_on_the_screen_is_left_in_English(string opener, string panel)
    {
        // One press of continue puts the dialogue's text up whole, as a half-typed text is no text of any table.
        var script = new PlayScript(Frames: 40, Clicks: ["Canvas/Tutorial/Dialogue/Continue", opener]);
        using var twin = GameTwin.Play(Path.Combine(folder.FullName, "twin"), script, "tr");

        var shot = Path.Combine(folder.FullName, "shot.png");
        var run = DesktopRun.Start(["--data-dir", Path.Combine(folder.FullName, "window"), "--screenshot", shot, "--language", "tr", .. script.Arguments]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var picture = PngPixels.Read(File.ReadAllBytes(shot));

        var onScreen = CaptionCheck.Labels(twin.World).Where(caption => twin.At(caption.Path).ActiveInHierarchy).ToList();
        Assert.Contains(onScreen, caption => caption.Path == panel + "/Title");
        Assert.Empty(CaptionCheck.NotWrittenIn("tr", onScreen));
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf(panel), Dough, "the open panel");
        PlayerViewTests.AssertDrawn(picture, twin.BoxOf(panel + "/Title"), Crust, "the panel's Turkish title");
    }
}
