namespace PizzaHeights.Options;

/// <summary>What a command line asked for: the options with every value applied and the switches given, or the first error.</summary>
public sealed record ParsedArguments<T>(T Options, IReadOnlySet<string> Switches, string? Error)
{
    public bool Has(string name) => Switches.Contains(name);
}
