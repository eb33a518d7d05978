using System.Text.RegularExpressions;
using PizzaHeights.Content;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// Tells whether a caption a player reads is written in a given language: it must be one of that
/// language's texts with its arguments put in, or carry no word at all (an amount, a star), or be a
/// language's own name on its button, or a key's name as the keyboards print it. So a caption left in English, or written into the code in any
/// language, is caught whether or not it sits in a table. A text broken over two lines to fit its box reads as the one it was.
/// </summary>
public static partial class CaptionCheck
{
    public static IEnumerable<string> NotWrittenIn(string code, IEnumerable<(string Path, string Text)> captions)
    {
        var table = StringTables.Current.Single(candidate => candidate.Locale.Code == code);
        var patterns = table.Texts.Values.Select(text => Pattern(text.Replace('\n', ' '))).ToList();
        var names = StringTables.Current.Select(candidate => candidate.Locale.Name).ToHashSet();
        return captions
            .Select(caption => (caption.Path, Text: caption.Text.Replace('\n', ' ')))
            .Where(caption => Word().IsMatch(Tag().Replace(caption.Text, "")) && !names.Contains(caption.Text) && !IsKeyName(caption.Text) && !patterns.Exists(pattern => pattern.IsMatch(caption.Text)))
            .Select(caption => $"{caption.Path}: \"{caption.Text}\"");
    }

    /// <summary>The shortcut list names Escape by its key cap, which is the same in every language.</summary>
    public static bool IsKeyName(string caption) => caption == PizzaHeights.Scene.ShortcutKeys.EscapeShown;

    /// <summary>Every label of the world, shown or not, with its object path.</summary>
    public static IEnumerable<(string Path, string Text)> Labels(World world) =>
        Objects(world).Where(node => node.GetComponent<Label>() is not null).Select(node => (node.Path, node.GetComponent<Label>()!.Text));

    /// <summary>Every tooltip of the world's buttons, with the button's object path.</summary>
    public static IEnumerable<(string Path, string Text)> Tooltips(World world) =>
        Objects(world).Select(node => node.GetComponent<Button>()).OfType<Button>().Where(button => button.Tooltip.Length > 0).Select(button => (button.GameObject.Path, button.Tooltip));

    public static IEnumerable<GameObject> Objects(World world) => world.Roots.SelectMany(Below);

    private static IEnumerable<GameObject> Below(GameObject node) => node.Children.SelectMany(Below).Prepend(node);

    /// <summary>A table text as a pattern: its places ({0}, {1:00}) take any value, everything else must stand as written.</summary>
    private static Regex Pattern(string text) =>
        new("^" + Place().Replace(Regex.Escape(text).Replace(@"\{", "{", StringComparison.Ordinal), ".+?") + "$", RegexOptions.Singleline);

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Place();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>Three letters in a row make a word; amounts carry at most a two-letter unit ("1.5K", "3aa").</summary>
    [GeneratedRegex(@"\p{L}{3}")]
    private static partial Regex Word();
}
