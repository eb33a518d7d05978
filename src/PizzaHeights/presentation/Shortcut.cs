using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Presentation;

/// <summary>
/// A key that presses a control: the first of its <paramref name="Targets"/> that a click could reach now.
/// <paramref name="KeysShown"/> is how the settings panel writes the keys, <paramref name="TextKey"/> the
/// text of what they do.
/// </summary>
public sealed record Shortcut(Key[] Keys, string KeysShown, string TextKey, Func<World, IEnumerable<Button?>> Targets);
