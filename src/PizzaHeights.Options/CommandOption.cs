namespace PizzaHeights.Options;

/// <summary>One option of a program's command line: how it is written, what the usage says of it and what it does.</summary>
/// <param name="Apply">What its value does; null for a switch, which takes no value.</param>
/// <param name="Repeatable">Whether it may be given more than once; a switch always may, saying the same again.</param>
/// <param name="Usage">Its entries in the usage text, one for most options.</param>
public sealed record CommandOption<T>(string Name, ApplyValue<T>? Apply, bool Repeatable, IReadOnlyList<OptionUsage> Usage)
{
    /// <summary>Other names it answers to, left out of the usage ("-h").</summary>
    public IReadOnlyList<string> Aliases { get; init; } = [];

    /// <summary>An option followed by a value, given once, as the usage names it: "--frames N".</summary>
    public static CommandOption<T> Valued(string name, string word, ApplyValue<T> apply, params string[] lines) =>
        new(name, apply, Repeatable: false, [new OptionUsage(word, lines)]);

    /// <summary>An option followed by a value that is kept as written (a file, a folder, a code), given once.</summary>
    public static CommandOption<T> Kept(string name, string word, Func<T, string, T> keep, params string[] lines) =>
        Valued(name, word, (string value, ref T options) => Keep(keep, value, ref options), lines);

    /// <summary>An option followed by a value that may come again and again, each taken in turn.</summary>
    public static CommandOption<T> Repeated(string name, string word, ApplyValue<T> apply, params string[] lines) =>
        new(name, apply, Repeatable: true, [new OptionUsage(word, lines)]);

    /// <summary>An option without a value; the parse says whether it was given.</summary>
    public static CommandOption<T> Switch(string name, params string[] lines) =>
        new(name, null, Repeatable: true, [new OptionUsage("", lines)]);

    public bool Answers(string given) => given == Name || Aliases.Contains(given);

    private static string? Keep(Func<T, string, T> keep, string value, ref T options)
    {
        options = keep(options, value);
        return null;
    }
}
