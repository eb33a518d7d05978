using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Support;
using TextWriter = PizzaHeights.Presentation.TextWriter;

namespace PizzaHeights.Tests.Presentation.Tutorial;

/// <summary>The moves a new player makes through the tutorial, each a click through the pointer rule.</summary>
internal static class TutorialPlay
{
    public const string Dialogue = "Canvas/Tutorial/Dialogue";
    public const string Continue = Dialogue + "/Continue";
    public const string Completion = "Canvas/Tutorial/MissionComplete";
    public const string Next = Completion + "/Next";
    public const string Close = "Canvas/CloseButton";

    public static Tutoriol Tutorial(this HeadlessHost host) => host.World.Find("Canvas/Tutorial")!.GetComponent<Tutoriol>()!;

    public static bool DialogueShown(this HeadlessHost host) => host.IsShown(Dialogue);

    public static bool CompletionShown(this HeadlessHost host) => host.IsShown(Completion);

    /// <summary>The index of the dialogue text on screen, or null when none is.</summary>
    public static int? TextOnScreen(this HeadlessHost host)
    {
        var texts = host.Tutorial().texts;
        var shown = Array.FindIndex(texts, text => text.ActiveInHierarchy);
        return shown < 0 ? null : shown;
    }

    public static string TextLabel(this HeadlessHost host, int index) => host.Text($"{Dialogue}/Text{index}");

    /// <summary>Presses continue until the dialogue goes away: each press finishes the text or moves on.</summary>
    public static void ReadDialogue(this HeadlessHost host)
    {
        host.RunFor(TextWriter.StartDelaySeconds * 2);
        for (var presses = 0; host.DialogueShown(); presses++)
        {
            Assert.True(presses < 20, "the dialogue does not end");
            host.Click(Continue);
            host.RunFor(TextWriter.StartDelaySeconds * 2);
        }
    }

    public static void Upgrade(this HeadlessHost host, string opener, string panel, int times)
    {
        host.Click(opener);
        for (var i = 0; i < times; i++)
        {
            host.Click($"Canvas/Panels/{panel}/UpgradeButton");
        }

        host.Click(Close);
    }

    public static void UpgradeFirstFloor(this HeadlessHost host, int times) => host.Upgrade("Tower/Floor0/Unlocked/UpgradeButton", "KitchenPanel", times);

    public static void UpgradeElevator(this HeadlessHost host, int times) => host.Upgrade("Tower/SalesDepartment/ElevatorButton", "ElevatorPanel", times);

    public static void UpgradeSales(this HeadlessHost host, int times) => host.Upgrade("Tower/SalesDepartment/UpgradeButton", "SalesPanel", times);

    public static void BuyNextFloor(this HeadlessHost host) => host.Click($"Tower/Floor{Game.Record.KitchenCount - 1}/Locked/UnlockButton");

    /// <summary>The first research line asks for prestige level 1, which a player reaches before research opens.</summary>
    public static void UnlockFirstResearch(this HeadlessHost host)
    {
        Game.Record.prestigeLevel = 1;
        host.Click("Canvas/BottomBar/Research");
        host.Click("Canvas/Panels/Research/ResearchKetchup/Lock/UnlockButton");
        host.Click(Close);
    }

    /// <summary>The value as it stands in the preference file on the disk, not only in memory.</summary>
    public static int? StoredInt(this HeadlessHost host, string key)
    {
        var path = Path.Combine(host.DataDirectory, "prefs.json");
        var ints = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!["ints"]!;
        return ints[key]?.GetValue<int>();
    }

    public static void GiveCoins(double coins) => Game.Wallet.AddCoin(coins);

    public static Label Label(this HeadlessHost host, string path) => host.World.Find(path)!.GetComponent<Label>()!;

    public static DataManager Preferences => DataManager.Instiance!;
}
