using PizzaHeights.Engine;
using PizzaHeights.Persistence;

namespace PizzaHeights.Tower;

/// <summary>
/// Counts the time played: the seconds gather here and join the record as each save writes it, so the
/// record is not rewritten every frame, no save is added for it, and the file never lags the record.
/// </summary>
public sealed class PlayTimeKeeper : Behaviour
{
    private double unwritten;

    private static PlayerDataSet Saved => DataManagerJson.PlayerDataSet;

    /// <summary>All the time played, the seconds not yet saved included.</summary>
    public double SecondsPlayed => Saved.MyData.Statistics.SecondsPlayed + unwritten;

    /// <summary>The saved game is loaded by then: the managers initialize before any first-frame start.</summary>
    protected override void OnStart() => Saved.BeforeSave = Gather;

    protected override void OnTick(float deltaSeconds) => unwritten += deltaSeconds;

    /// <summary>
    /// A prestige tears the world down and then saves the record it keeps, with this world's time in it;
    /// a copy that replaces the record gets none of it.
    /// </summary>
    protected override void OnDestroyed()
    {
        Gather(Saved.MyData);
        Saved.BeforeSave = null;
    }

    /// <summary>Whole seconds only: a save in the same second as the last one then writes what that one wrote.</summary>
    private void Gather(PlayerData record)
    {
        var whole = Math.Floor(unwritten);
        unwritten -= whole;
        record.Statistics.Played(whole);
    }
}
