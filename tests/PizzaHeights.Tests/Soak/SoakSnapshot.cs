using PizzaHeights.Persistence;
using PizzaHeights.Services;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Soak;

/// <summary>The saved game and what a prestige, a cloud load or a pasted game would be judged by, taken just before a frame that might do one.</summary>
public sealed record SoakSnapshot(PlayerData Record, int PrestigePoints, double PrestigeRequirement, PlayerData? CloudCopy, PlayerData? Pasted)
{
    public const string PrestigeYes = "Canvas/Panels/Prestige/Confirm/Yes";
    public const string CloudLoad = "Canvas/Popups/CloudCopy/Load";
    public const string PastedGame = "Canvas/Popups/SavedGameText/Replace";
    public const string ResearchPanel = "Canvas/Panels/Research/";

    private static PlayerData? CopyOf(PlayerData? record) => record is null ? null : SoakLedger.Copy(record);

    public static SoakSnapshot Take()
    {
        var tower = TowerManager.Instiance!;
        var points = tower.kitchens.Take(tower.kitchens.Count - 1).Sum(floor => floor.CalculatePrestigeEXP());
        var copy = tower.World.Find("Core/GPGSManager")?.GetComponent<GPGSManager>()?.cloudCopy?.Record;
        var pasted = SavedGameText.Read(tower.World.Services.Clipboard.GetText()).Record;
        return new SoakSnapshot(SoakLedger.Copy(Game.Record), points, tower.reqExp, CopyOf(copy), CopyOf(pasted));
    }
}
