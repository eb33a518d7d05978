using System.Globalization;

namespace PizzaHeights.Sim;

/// <summary>
/// One row per game minute, for a spreadsheet of the pace. The floor levels share one column, floor 1
/// first, separated by semicolons, since the number of floors grows during a run.
/// </summary>
public sealed class MinuteCsv : IMinuteLog, IDisposable
{
    public const string Header =
        "gameMinute,coins,coinsEarned,pizzasCooked,pizzasSold,floors,floorLevels,elevatorLevel,salesLevel,floorStock,elevatorStock,salesStock,clockDays,prestigeLevel,researchLevels";

    private readonly TextWriter writer;

    public MinuteCsv(TextWriter writer)
    {
        this.writer = writer;
        writer.WriteLine(Header);
    }

    public void Write(MinuteState minute, double coins, double coinsEarned, PizzaLedger ledger, TowerState tower)
    {
        var levels = string.Join(';', tower.Floors.Select(floor => floor.Level.ToString(CultureInfo.InvariantCulture)));
        var floorStock = tower.Floors.Sum(floor => floor.Stock);
        writer.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{minute.Minute},{coins:R},{coinsEarned:R},{ledger.Cooked:R},{ledger.Sold:R},{tower.Floors.Count},{levels},{tower.Elevator.Level},{tower.Sales.Level},{floorStock:R},{tower.Elevator.Stock:R},{tower.Sales.Stock:R},{minute.ClockDays:R},{minute.PrestigeLevel},{minute.ResearchLevels}"));
    }

    public void Dispose() => writer.Dispose();
}
