using System.Globalization;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Services;

namespace PizzaHeights.Tower;

/// <summary>
/// The tower's prestige: the level and bar shown from the record, what trading the bought floors would
/// give, and the trade itself, which the tower's own save and rebuild carry out. The display's widgets and
/// the need of the next level are the tower's fields, where the scene wires them.
/// </summary>
internal sealed class TowerPrestige(TowerManager tower)
{
    private static PlayerData Record => DataManagerJson.PlayerDataSet.MyData;

    /// <summary>Shows the stored prestige level and the experience towards the next, whose need doubles per level.</summary>
    public void Start()
    {
        tower.reqExp *= Math.Pow(2, Math.Max(Record.prestigeLevel, 1) - 1);
        Show(tower.prestigeLevel, tower.prestigeSlider, tower.expText, new PrestigeState(Record.prestigeLevel, Record.prestigeEXP, tower.reqExp));
    }

    /// <summary>Shows what a prestige would give now, and where it would leave the level and the bar.</summary>
    public void ShowGain()
    {
        var points = Points();
        UIManager.Instiance?.PrestigePoint(points);
        var after = new PrestigeState(Record.prestigeLevel, Record.prestigeEXP, tower.reqExp);
        after.Add(points);
        Show(tower.prestigeAfterLevel, tower.prestigeAfterSlider, tower.prestigeAfterExp, after);
    }

    /// <summary>
    /// Trades the tower for its experience. The experience, the levels it gains and the reset of the
    /// tower, the departments and the coins are written together once this world is torn down: nothing of
    /// it (a sale arriving later in this frame) can write the coins back, and no save between them can
    /// leave a record that has the experience and still the tower, which a crash would let be traded twice.
    /// The cloud save is asked for once that record is written: asked for before, a service that answers at
    /// once would send the tower given up, and a load of that copy would undo the prestige.
    /// </summary>
    public void Take()
    {
        tower.WriteRecordHolders();
        var points = Points();
        var requirement = tower.reqExp;
        tower.achievements?.DoGrantAchievement(GPGSIds.achievement_new_adventures);
        var cloud = tower.gpgs;
        tower.StartAgainFrom(
            saved =>
            {
                saved.MyData.Statistics.PrestigeTaken();
                AddExp(saved.MyData, points, requirement);
                ResetTower(saved.MyData);
            },
            () => cloud?.DataExecute(true));
    }

    /// <summary>A prestige level with its bar of experience towards the need of the next one.</summary>
    private static void Show(Label? level, Slider? bar, Label? experience, PrestigeState state)
    {
        if (bar is not null)
        {
            bar.MaxValue = (float)state.Requirement;
            bar.Value = state.Experience;
        }

        if (level is not null)
        {
            level.Text = state.ShownLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (experience is not null && UIManager.Instiance is { } ui)
        {
            experience.Text = ui.Prestige(state.Experience, state.Requirement);
        }
    }

    /// <summary>Adds experience to the record and gains the levels it reaches, the rest carried over.</summary>
    private static void AddExp(PlayerData record, float value, double requirement)
    {
        var state = new PrestigeState(record.prestigeLevel, record.prestigeEXP, requirement);
        state.Add(value);
        record.prestigeLevel = state.Level;
        record.prestigeEXP = state.Experience;
    }

    private static void ResetTower(PlayerData record)
    {
        record.Coin = 0;
        record.KitchensLevels = [1];
        record.KitchensPizzaCount = [0];
        record.SalesDepLevel = 1;
        record.SalesDepPizzaCount = 0;
        record.ElevatorLevel = 1;
        record.ElevatorPizzaCount = 0;
        record.KitchenCount = 2;
    }

    /// <summary>The experience the bought floors are worth: higher floors count more for the same level.</summary>
    private int Points()
    {
        var kitchens = tower.kitchens;
        var points = 0;
        for (var i = 0; i < kitchens.Count - 1; i++)
        {
            points += kitchens[i].CalculatePrestigeEXP();
        }

        return points;
    }
}
