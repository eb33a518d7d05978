using PizzaHeights.Platform.Input;

namespace PizzaHeights.Desktop.Launch;

/// <summary>The names a --key option knows the game's keys by.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key.ToString().ToLowerInvariant();

    public static Key? Parse(string name) =>
        Enum.GetValues<Key>().Cast<Key?>().FirstOrDefault(key => Of(key!.Value) == name.ToLowerInvariant());

    public static string Known => string.Join(", ", Enum.GetValues<Key>().Select(Of));
}
