namespace PizzaHeights.Sim;

/// <summary>
/// One call of the simulator: how long in game time, which bots play (each its own game), where the
/// files go.
/// </summary>
/// <param name="DataDirectory">The game's files; a fresh temporary folder, removed at the end, when null.</param>
/// <param name="CsvFile">Where one row per game minute goes; no rows when null.</param>
/// <param name="PlotFile">Where the picture of the pace goes; none when null.</param>
/// <param name="Sessions">How the players come and go; null plays without a break.</param>
public sealed record SimOptions(double Seconds, IReadOnlyList<BotKind> Bots, string? DataDirectory, string? CsvFile, string? PlotFile, SessionPlan? Sessions = null)
{
    public const double DefaultSeconds = 3600;

    public static SimOptions Default { get; } = new(DefaultSeconds, [BotKind.None], null, null, null);

    private bool Several => Bots.Count > 1;

    /// <summary>With several bots each plays on a folder of its own, named after it, inside the given one.</summary>
    public RunOptions RunFor(BotKind bot) =>
        new(Seconds, bot, DataDirectory is not null && Several ? Path.Combine(DataDirectory, BotNames.Of(bot)) : DataDirectory, Sessions);

    /// <summary>With several bots each writes its own rows, the bot's name added to the file's name ("pace-greedy.csv").</summary>
    public string? CsvFor(BotKind bot) =>
        CsvFile is null || !Several
            ? CsvFile
            : Path.Combine(Path.GetDirectoryName(CsvFile) ?? "", $"{Path.GetFileNameWithoutExtension(CsvFile)}-{BotNames.Of(bot)}{Path.GetExtension(CsvFile)}");
}
