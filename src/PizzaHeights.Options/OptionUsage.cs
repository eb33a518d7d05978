namespace PizzaHeights.Options;

/// <summary>One entry of the usage text: the words written after the option's name, and the lines that explain them.</summary>
/// <param name="Words">The value's name ("DIR"), or one of its values ("greedy"); empty for a switch.</param>
public sealed record OptionUsage(string Words, IReadOnlyList<string> Lines);
