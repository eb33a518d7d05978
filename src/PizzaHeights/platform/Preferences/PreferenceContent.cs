namespace PizzaHeights.Platform.Preferences;

/// <summary>The store's file: one map per value type, so every key reads back with the type it was written with.</summary>
public sealed class PreferenceContent
{
    public Dictionary<string, int> Ints { get; set; } = [];

    public Dictionary<string, float> Floats { get; set; } = [];

    public Dictionary<string, string> Texts { get; set; } = [];
}
