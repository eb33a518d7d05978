namespace PizzaHeights.Sim;

/// <summary>One simulated run: how long in game time, who plays, where the files go.</summary>
/// <param name="DataDirectory">The game's files; a fresh temporary folder, removed at the end, when null.</param>
/// <param name="CsvFile">Where one row per game minute goes; no rows when null.</param>
public sealed record SimOptions(double Seconds, BotKind Bot, string? DataDirectory, string? CsvFile)
{
    public const double DefaultSeconds = 3600;

    public static SimOptions Default { get; } = new(DefaultSeconds, BotKind.None, null, null);
}
