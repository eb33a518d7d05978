using PizzaHeights.Platform.Input;

namespace PizzaHeights.Desktop.Launch;

/// <summary>One entry of a scripted run's input: a click on the button at an object path, or a key press.</summary>
public readonly record struct ScriptedStep(string? ClickPath, Key? Key)
{
    public static ScriptedStep Click(string path) => new(path, null);

    public static ScriptedStep Press(Key key) => new(null, key);

    public override string ToString() => ClickPath is { } path ? $"--click {path}" : $"--key {KeyNames.Of(Key!.Value)}";
}
