namespace PizzaHeights.Desktop.Launch;

/// <summary>What reading a script gave: its steps, or the one problem that stops it, naming its line.</summary>
public sealed record ScriptParse(IReadOnlyList<ScriptedStep> Steps, string? Error)
{
    public static ScriptParse Of(IReadOnlyList<ScriptedStep> steps) => new(steps, null);

    public static ScriptParse Fail(string error) => new([], error);
}
