using PizzaHeights.Boosts;
using PizzaHeights.Persistence;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// When the whole-loop player gives its tower up. Experience pays only through prestige levels, and a
/// level pays only through the research line it opens; and research runs one level at a time. So the
/// prestige is worth the run it gives up when both hold: the experience the tower would give now
/// reaches a level that opens a line not yet open, and the lines already open have nothing left to
/// start (each is done, or its last level is the one running). Before that, the new line would only
/// wait behind the old ones while the tower, given up too early, earned less; waiting loses nothing,
/// since the experience only grows with the tower. Once every line is open no prestige buys anything,
/// so the last run goes on.
/// </summary>
public static class PrestigeRule
{
    public const string Entry = "Canvas/BottomBar/Prestige";
    public const string Take = "Canvas/Panels/Prestige/Take";
    public const string Yes = "Canvas/Panels/Prestige/Confirm/Yes";

    /// <summary>The experience of the tower as the rules count it: twice each bought floor's level times its number.</summary>
    public static int TowerExperience()
    {
        var kitchens = Storefront.Tower.kitchens;
        var points = 0;
        for (var i = 0; i < kitchens.Count - 1; i++)
        {
            points += kitchens[i].CalculatePrestigeEXP();
        }

        return points;
    }

    /// <summary>The level the stored level and experience would reach with the tower's experience added.</summary>
    public static int LevelAfter(int towerExperience)
    {
        var record = DataManagerJson.PlayerDataSet.MyData;
        var state = new PrestigeState(record.prestigeLevel, record.prestigeEXP, Storefront.Tower.reqExp);
        state.Add(towerExperience);
        return state.ShownLevel;
    }

    public static int HighestLineLevel() =>
        ResearchContoller.Instiance?.temps.Max(view => view.item.RequiredLevel()) ?? 1;

    public static bool IsWorthTaking()
    {
        var level = Math.Max(DataManagerJson.PlayerDataSet.MyData.prestigeLevel, 1);
        return level < HighestLineLevel() && OpenResearchRunsOut(level) && LevelAfter(TowerExperience()) > level;
    }

    /// <summary>Every line open at this level is unlocked, and none has a level left to start after the running one.</summary>
    public static bool OpenResearchRunsOut(int level)
    {
        var controller = ResearchContoller.Instiance;
        return controller is not null && controller.temps.Where(view => view.item.RequiredLevel() <= level).All(view =>
            view.item.IsUnlocked()
            && (view.item.IsMaxLevel()
                || (controller.isResearching && controller.dataName == view.GameObject.Name && view.item.Level() == view.item.LevelCount - 1)));
    }
}
