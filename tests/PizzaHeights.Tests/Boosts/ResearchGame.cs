using PizzaHeights.Boosts;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Boosts;

/// <summary>The research panel of the real game, and the moves a player makes on it.</summary>
internal static class ResearchGame
{
    public const string Panel = "Canvas/Panels/Research";
    public const string Ketchup = "ResearchKetchup";
    public const string Cola = "ResearchCola";
    public const string Chips = "ResearchChips";
    public const string Nuggets = "ResearchNuggets";

    public static ResearchContoller Controller => ResearchContoller.Instiance!;

    public static int Price => SalesDepartment.Instiance!.Price();

    public static PreferenceStore Preferences(this HeadlessHost host) => host.World.Services.Preferences;

    public static ResearchTemplate Line(this HeadlessHost host, string key) =>
        host.World.Find($"{Panel}/{key}")!.GetComponent<ResearchTemplate>()!;

    public static string Countdown(this HeadlessHost host) => host.Text($"{Panel}/Running/Countdown");

    public static bool RunningShown(this HeadlessHost host) => host.World.Find($"{Panel}/Running")!.ActiveSelf;

    public static Slider PanelBar(this HeadlessHost host) => host.World.Find($"{Panel}/Running/Bar")!.GetComponent<Slider>()!;

    public static Slider LevelBar(this HeadlessHost host, string key, int level) =>
        host.World.Find($"{Panel}/{key}/Level{level}")!.GetComponent<Slider>()!;

    public static void OpenResearch(this HeadlessHost host)
    {
        if (!host.World.Find(Panel)!.ActiveSelf)
        {
            host.Click("Canvas/BottomBar/Research");
        }
    }

    /// <summary>Pays for the line with the coins it costs and unlocks it from its lock cover.</summary>
    public static void BuyLine(this HeadlessHost host, string key)
    {
        host.OpenResearch();
        Game.Wallet.AddCoin(host.Line(key).Item().Price());
        host.Click($"{Panel}/{key}/Lock/UnlockButton");
    }

    public static void Research(this HeadlessHost host, string key)
    {
        host.OpenResearch();
        host.Click($"{Panel}/{key}/UpgradeButton");
    }

    /// <summary>Frames of one real second each: every one is one tick of the countdown.</summary>
    public static void Ticks(this HeadlessHost host, int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            host.Step(1f);
        }
    }

    /// <summary>As many ticks as the seconds of a level's research, so a test waits out a level whatever its authored length.</summary>
    public static void Ticks(this HeadlessHost host, float seconds) => host.Ticks((int)MathF.Ceiling(seconds));

    /// <summary>A game whose saved prestige level and research state are as given, started afresh on them.</summary>
    public static HeadlessHost StartedWith(int prestigeLevel, params (string Key, int Levels)[] unlocked)
    {
        var host = Game.Running();
        Game.Record.prestigeLevel = prestigeLevel;
        DataManagerJson.PlayerDataSet.Save();
        foreach (var (key, levels) in unlocked)
        {
            host.Preferences().SetInt(key, 1);
            host.Preferences().SetInt(key + PreferenceKeys.ResearchLevelSuffix, levels);
        }

        host.Preferences().Save();
        host.Restart();
        host.Step();
        return host;
    }
}
