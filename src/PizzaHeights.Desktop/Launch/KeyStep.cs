using PizzaHeights.Platform.Input;

namespace PizzaHeights.Desktop.Launch;

/// <summary>A key pressed and released within one frame.</summary>
public sealed record KeyStep(string Origin, Key Key) : ScriptedStep(Origin)
{
    public static KeyStep Option(Key key) => new($"--key {KeyNames.Of(key)}", key);
}
