/*
 * Starts the game as a process with scripted clicks and keys and judges the result from outside:
 * by the saved game, the screenshot, or the exit code and error text. Tests that buy something
 * first call PrepareGameWithCoins, because the purchase must find a save with enough money. The
 * Escape test compares two pictures inside a box taken from a headless host.
 */
using System.Text.Json.Nodes;
using PizzaHeights.Tests.Presentation;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// The mouse and the keyboard of a real window, scripted from the command line: a --click is the mouse
/// pressed and released on a button's centre within one frame, a --key a key pressed within one frame,
/// both read by the window's own mouse and keyboard input, as a player's would be.
/// </summary>
public sealed class WindowInputTests : IDisposable
{
    private const uint SwitchOn = 0x3B8A4C;
    private const string SalesButton = "Tower/SalesDepartment/UpgradeButton";
    private const string SalesUpgrade = "Canvas/Panels/SalesPanel/UpgradeButton";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-input-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void Quick_clicks_one_a_frame_each_upgrade_exactly_once()
    {
        var data = Path.Combine(folder.FullName, "data");
        PrepareGameWithCoins(data, 1e9);

        // The first click opens the sales panel and the next five press its upgrade button. The
        // repeated pairs are flattened into single arguments, and 12 frames leave room for all six
        // clicks.
        var run = DesktopRun.Start(["--data-dir", data, "--frames", "12", "--click", SalesButton, .. Enumerable.Repeat(new[] { "--click", SalesUpgrade }, 5).SelectMany(pair => pair)]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // A new game's sales department is at level 1, so a lost click would give less than 6 and
        // a doubled one more.
        Assert.Equal(1 + 5, (int)SavedGame.Read(data)["SalesDepLevel"]!);
    }

    [DisplayFact]
    public void The_window_s_keys_choose_x10_on_the_open_panel_and_buy_it()
    {
        var data = Path.Combine(folder.FullName, "data");
        PrepareGameWithCoins(data, 1e9);

        // The order matters: the click opens the panel, "two" chooses x10 and "u" buys, which
        // takes the level from 1 to 11.
        var run = DesktopRun.Start("--data-dir", data, "--frames", "8", "--click", SalesButton, "--key", "two", "--key", "u");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Equal(1 + 10, (int)SavedGame.Read(data)["SalesDepLevel"]!);
    }

    [DisplayFact]
    public void Escape_closes_the_open_panel()
    {
        // Each picture comes from a run with a data folder of its own, so the two differ only in
        // the Escape key.
        var open = Screenshot("open", "--click", "Canvas/HUD/Settings");
        var closed = Screenshot("closed", "--click", "Canvas/HUD/Settings", "--key", "escape");

        var sound = SoundSwitchBox();
        var (seenOpen, seenClosed) = (open.CountNear(sound, SwitchOn), closed.CountNear(sound, SwitchOn));
        // The open panel has to fill at least a tenth of the switch's box with its colour, while
        // the closed one may leave up to 19 stray pixels of a similar colour.
        Assert.True(seenOpen >= sound.Width * sound.Height / 10, $"the settings panel did not open: {seenOpen} pixels of its switch");
        Assert.True(seenClosed < 20, $"Escape left the settings panel open: {seenClosed} pixels of its switch");
    }

    [DisplayFact]
    public void A_click_on_a_button_under_an_open_panel_ends_the_run_with_code_2_naming_the_panel()
    {
        // The settings click comes first, so its panel already lies over the unlock button when
        // the second click is due.
        var run = DesktopRun.Start("--data-dir", Path.Combine(folder.FullName, "data"), "--frames", "10", "--click", "Canvas/HUD/Settings", "--click", "Tower/Floor1/Locked/UnlockButton");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--click Tower/Floor1/Locked/UnlockButton: that button is covered at its centre by Canvas/Panels/Settings", run.Errors, StringComparison.Ordinal);
    }

    private PngPixels Screenshot(string name, params string[] input)
    {
        var shot = Path.Combine(folder.FullName, name + ".png");
        // Frames, screenshot and data folder are the same for all callers; only the given input
        // varies.
        var run = DesktopRun.Start(["--data-dir", Path.Combine(folder.FullName, name), "--frames", "10", "--screenshot", shot, .. input]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return PngPixels.Read(File.ReadAllBytes(shot));
    }

    private static PixelBox SoundSwitchBox()
    {
        // The box is worked out before the host is disposed at the end of the method, and the
        // caller needs nothing more from it.
        using var host = GameHost.Start();
        var sound = host.World.Find("Canvas/Panels/Settings/Sound")!;
        return PixelBox.Around(sound.Position, sound.Size);
    }

    /// <summary>A first start's saved game with the coins changed, as a player who saved up would have it.</summary>
    private void PrepareGameWithCoins(string data, double coins)
    {
        // A run of one frame lets the game write its own save, so only the coins need changing and
        // the other fields stay as the game wrote them. The run must have ended before the file is
        // read.
        var first = DesktopRun.Start("--data-dir", data, "--frames", "1");
        Assert.True(first.ExitCode == 0, first.Errors);
        var record = SavedGame.Read(data);
        record["Coin"] = JsonValue.Create(coins);
        SavedGame.Write(data, record);
    }
}
