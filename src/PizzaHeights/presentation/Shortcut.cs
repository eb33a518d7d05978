using PizzaHeights.Platform;
using PizzaHeights.Platform.Input;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// A key that presses a control: the first of its <paramref name="Targets"/> that a click could reach now.
/// <paramref name="KeysShown"/> is how the settings panel writes the keys, <paramref name="TextKey"/> the
/// text of what they do.
/// </summary>
public sealed record Shortcut(Key[] Keys, string KeysShown, string TextKey, Func<World, IEnumerable<Button?>> Targets);
