using PizzaHeights.Boosts;
using PizzaHeights.Persistence;
using PizzaHeights.Tower;

namespace PizzaHeights.Sim;

/// <summary>
/// When the whole-loop player gives its tower up. Experience pays only through prestige levels, and a
/// level pays only through the research line it opens: so the prestige is worth the run it gives up
/// exactly when the experience the tower would give now reaches a level that opens a line not yet
/// open. Before that the run is worth more than the experience (which is not lost by waiting: the
/// tower only grows), and once every line is open no prestige buys anything, so the last run goes on.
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
        return level < HighestLineLevel() && LevelAfter(TowerExperience()) > level;
    }
}
