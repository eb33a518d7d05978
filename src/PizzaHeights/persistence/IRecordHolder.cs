namespace PizzaHeights.Persistence;

/// <summary>
/// A part of the game that keeps fields of the saved-game record in memory between its own saves (the
/// shop's inventory counts, say). The tower asks each one to write them before it saves the record
/// whole: on leaving, and before a prestige writes the record for the new tower.
/// </summary>
public interface IRecordHolder
{
    void WriteRecord(PlayerData record);
}
