using PizzaHeights.Platform.Services;

namespace PizzaHeights.Content;

/// <summary>One entry of the game-services console: the constant of the code that names it, its identifier, its title and line.</summary>
public sealed record ServiceEntryValues(string Constant, string Id, string Title, string Description)
{
    public ServiceEntry Entry => new(Id, Title, Description);
}
