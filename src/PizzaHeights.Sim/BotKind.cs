namespace PizzaHeights.Sim;

/// <summary>Who plays during a simulated run.</summary>
public enum BotKind
{
    /// <summary>Nobody touches the game: it shows what the starting tower earns on its own.</summary>
    None,

    /// <summary>Each game second, the cheapest purchase the wallet can pay for.</summary>
    Greedy,

    /// <summary>Buys the next floor when it can, otherwise upgrades the station that holds the chain back.</summary>
    Balanced,

    /// <summary>The balanced player's purchases and the whole loop around them: prestige, research, gems, tips and the wheel.</summary>
    Full,
}
