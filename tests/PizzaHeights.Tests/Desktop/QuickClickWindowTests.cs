using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// Clicks of the real mouse on the real window, each released the moment it is pressed (xdotool's own
/// click), so a press and its release arrive together: every one buys its level, also where frames are
/// slowed on purpose and several clicks come in one batch of events.
/// </summary>
public sealed class QuickClickWindowTests : IDisposable
{
    private const string SalesButton = "Tower/SalesDepartment/UpgradeButton";
    private const string SalesUpgrade = "Canvas/Panels/SalesPanel/UpgradeButton";
    private const int Clicks = 20;

    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-clicks-");

    public void Dispose() => folder.Delete(recursive: true);

    [XdotoolTheory]
    [InlineData(0)]
    [InlineData(50)]
    public void Twenty_clicks_without_a_hold_on_an_upgrade_button_buy_twenty_levels(int slowFramesMilliseconds)
    {
        var data = Path.Combine(folder.FullName, "data");
        using var display = new VirtualDisplay();
        PrepareGameWithCoins(display, data, 1e9);
        var environment = new Dictionary<string, string>(display.Environment) { [SlowFrames.Variable] = slowFramesMilliseconds.ToString(CultureInfo.InvariantCulture) };
        using var game = DesktopRun.Launch(environment, "--data-dir", data);
        var window = Xdotool.WindowOf(display, game.Id);
        var (opens, upgrades) = WindowPoints();

        Xdotool.Click(display, window, opens);
        Xdotool.Click(display, window, upgrades, Clicks, millisecondsBetween: 15);
        XDisplay.AskToClose(display, window);

        var run = game.WaitForExit(QuitLimit);
        Assert.True(run is not null, $"the game still ran {QuitLimit} after its close");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Equal(1 + Clicks, (int)SavedGame.Read(data)["SalesDepLevel"]!);
    }

    [XdotoolFact]
    public void Five_presses_of_the_upgrade_key_in_one_batch_buy_five_levels()
    {
        var data = Path.Combine(folder.FullName, "data");
        using var display = new VirtualDisplay();
        PrepareGameWithCoins(display, data, 1e9);
        var slow = new Dictionary<string, string>(display.Environment) { [SlowFrames.Variable] = "50" };
        using var game = DesktopRun.Launch(slow, "--data-dir", data);
        var window = Xdotool.WindowOf(display, game.Id);

        Xdotool.Click(display, window, WindowPoints().Opens);
        Xdotool.Key(display, "u", 5);
        XDisplay.AskToClose(display, window);

        var run = game.WaitForExit(QuitLimit);
        Assert.True(run is { ExitCode: 0 }, $"the game did not quit as closed: {run?.ExitCode}\n{run?.Errors}");
        Assert.Equal(1 + 5, (int)SavedGame.Read(data)["SalesDepLevel"]!);
    }

    /// <summary>Where the sales department's button and its panel's upgrade button lie in the window, at its usual size.</summary>
    private static (Vector2 Opens, Vector2 Upgrades) WindowPoints()
    {
        using var host = Game.Running();
        var opens = Centre(host.World.Find(SalesButton)!.GetComponent<Button>()!);
        host.Click(SalesButton);
        var upgrades = Centre(host.World.Find(SalesUpgrade)!.GetComponent<Button>()!);
        var fit = Letterbox.Fit(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        return (fit.ToWindow(opens), fit.ToWindow(upgrades));
    }

    private static Vector2 Centre(Button button)
    {
        Assert.Null(PointerHits.WhyNotTappable(button, out var centre));
        return centre;
    }

    /// <summary>A first start's saved game with the coins changed, as a player who saved up would have it.</summary>
    private static void PrepareGameWithCoins(VirtualDisplay display, string data, double coins)
    {
        using var game = DesktopRun.Launch(display.Environment, "--data-dir", data, "--frames", "1");
        var first = game.WaitForExit(QuitLimit);
        Assert.True(first is { ExitCode: 0 }, first?.Errors ?? "the first start did not end");
        var record = SavedGame.Read(data);
        record["Coin"] = JsonValue.Create(coins);
        SavedGame.Write(data, record);
    }
}
