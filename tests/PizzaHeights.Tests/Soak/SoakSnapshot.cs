using PizzaHeights.Persistence;
using PizzaHeights.Services;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Soak;

/// <summary>The saved game and what a prestige or a cloud load would be judged by, taken just before a frame that might do one.</summary>
public sealed record SoakSnapshot(PlayerData Record, int PrestigePoints, double PrestigeRequirement, PlayerData? CloudCopy)
{
    public const string PrestigeYes = "Canvas/Panels/Prestige/Confirm/Yes";
    public const string CloudLoad = "Canvas/Popups/CloudCopy/Load";
    public const string ResearchPanel = "Canvas/Panels/Research/";

    public static SoakSnapshot Take()
    {
        var tower = TowerManager.Instiance!;
        var points = tower.kitchens.Take(tower.kitchens.Count - 1).Sum(floor => floor.CalculatePrestigeEXP());
        var copy = tower.World.Find("Core/GPGSManager")?.GetComponent<GPGSManager>()?.cloudCopy?.Record;
        return new SoakSnapshot(SoakLedger.Copy(Game.Record), points, tower.reqExp, copy is null ? null : SoakLedger.Copy(copy));
    }
}
