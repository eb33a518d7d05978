namespace PizzaHeights.Sim;

/// <summary>The names a bot goes by on the command line, in the summary and on the plot.</summary>
public static class BotNames
{
    public static string Of(BotKind bot) => bot.ToString().ToLowerInvariant();

    public static BotKind? Parse(string name) => name switch
    {
        "none" => BotKind.None,
        "greedy" => BotKind.Greedy,
        "balanced" => BotKind.Balanced,
        "full" => BotKind.Full,
        _ => null,
    };
}
