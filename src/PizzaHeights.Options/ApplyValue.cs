namespace PizzaHeights.Options;

/// <summary>What an option's value does to the options asked for so far; the error to report when the value will not do.</summary>
public delegate string? ApplyValue<T>(string value, ref T options);
