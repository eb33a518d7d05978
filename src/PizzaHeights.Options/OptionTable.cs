using System.Text;

namespace PizzaHeights.Options;

/// <summary>
/// A program's options in one list, from which both its parse and its usage text come, so an option can
/// never be known to one and missing from the other. Every option is a word of its own followed by its
/// value, if it takes one: no "--name=value", no bundled letters, no response files.
/// </summary>
/// <param name="heading">The usage text's lines above the options.</param>
/// <param name="column">Where the lines that explain an option start, counted from the option's name.</param>
public sealed class OptionTable<T>(string heading, int column, IReadOnlyList<CommandOption<T>> options)
{
    private const string Indent = "  ";

    private readonly IReadOnlyList<CommandOption<T>> options = options;

    /// <summary>The options in the order given, each with its entries; the last line ends without a line break.</summary>
    public string Usage { get; } = UsageOf(heading, column, options);

    /// <summary>Reads the arguments in order and stops at the first that is wrong, which the error names.</summary>
    public ParsedArguments<T> Parse(IReadOnlyList<string> args, T start)
    {
        var asked = start;
        var switches = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            if (options.FirstOrDefault(known => known.Answers(args[i])) is not { } option)
            {
                return Failed(start, $"unknown option '{args[i]}'");
            }

            if (!seen.Add(option.Name) && !option.Repeatable)
            {
                return Failed(start, $"{option.Name} is given more than once");
            }

            if (option.Apply is not { } apply)
            {
                switches.Add(option.Name);
                continue;
            }

            if (!IsValue(args, i + 1))
            {
                return Failed(start, $"{option.Name} needs a value");
            }

            if (apply(args[++i], ref asked) is { } error)
            {
                return Failed(start, error);
            }
        }

        return new ParsedArguments<T>(asked, switches, null);
    }

    /// <summary>A missing or empty word, or the next option, is never taken for a value.</summary>
    private static bool IsValue(IReadOnlyList<string> args, int at) =>
        at < args.Count && args[at].Length > 0 && !args[at].StartsWith("--", StringComparison.Ordinal);

    private static ParsedArguments<T> Failed(T start, string error) => new(start, new HashSet<string>(), error);

    private static string UsageOf(string heading, int column, IReadOnlyList<CommandOption<T>> options)
    {
        var text = new StringBuilder(heading);
        var under = new string(' ', Indent.Length + column);
        foreach (var option in options)
        {
            foreach (var entry in option.Usage)
            {
                var label = entry.Words.Length == 0 ? option.Name : $"{option.Name} {entry.Words}";
                text.Append('\n').Append(Indent).Append(label.PadRight(column)).Append(entry.Lines[0]);
                foreach (var line in entry.Lines.Skip(1))
                {
                    text.Append('\n').Append(under).Append(line);
                }
            }
        }

        return text.ToString();
    }
}
