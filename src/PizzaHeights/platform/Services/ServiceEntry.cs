namespace PizzaHeights.Platform.Services;

/// <summary>
/// One leaderboard or achievement as the game-services console knows it: its identifier and its English
/// title and line there. The game's own screens read the title and line in the player's language, from the
/// string tables under keys made of the identifier.
/// </summary>
public sealed record ServiceEntry(string Id, string Title, string Description)
{
    public string TitleKey => Id + ".title";

    public string DescriptionKey => Id + ".description";
}
