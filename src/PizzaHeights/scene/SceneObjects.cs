using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Scene;

/// <summary>Small builders that keep the scene's layout code short.</summary>
internal static class SceneObjects
{
    public static GameObject Child(this GameObject parent, string name, Vector2 position, Vector2 size = default, bool active = true)
    {
        var child = parent.World.CreateObject(name, parent, active);
        child.LocalPosition = position;
        child.Size = size;
        return child;
    }

    public static GameObject WithImage(this GameObject target, string sprite, Colour? tint = null)
    {
        var image = target.AddComponent<Image>();
        image.Sprite = sprite;
        image.Tint = tint ?? Colour.White;
        return target;
    }

    /// <summary>Makes the object's picture solid: a tap on it never reaches what lies behind.</summary>
    public static GameObject Solid(this GameObject target)
    {
        target.GetComponent<Image>()!.BlocksPointer = true;
        return target;
    }

    public static Label WithLabel(this GameObject target, string text, float fontSize, Colour colour, TextAlign align = TextAlign.Centre)
    {
        var label = target.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.Align = align;
        return label;
    }

    /// <summary>A label that shows the text of <paramref name="key"/> in the selected language.</summary>
    public static Label WithText(this GameObject target, string key, float fontSize, Colour colour, TextAlign align = TextAlign.Centre)
    {
        var label = target.WithLabel(key, fontSize, colour, align);
        target.AddComponent<LocalizedLabel>().Show(target.World.Localized(key));
        return label;
    }

    /// <summary>The button's tooltip is the text of <paramref name="key"/> in the selected language.</summary>
    public static Button WithTooltip(this Button button, string key)
    {
        button.GameObject.AddComponent<LocalizedTooltip>().Show(button.World.Localized(key));
        return button;
    }

    /// <summary>
    /// The object the scene wired at <paramref name="path"/>: a scene that lost it (a renamed object, a
    /// content key that names none) stops at once, naming the path it looked for.
    /// </summary>
    public static GameObject Require(this World world, string path) =>
        world.Find(path) ?? throw new InvalidOperationException($"The scene has no object at \"{path}\"");

    public static GameObject Require(this GameObject parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"The scene has no object at \"{parent.Path}/{path}\"");

    public static T Require<T>(this World world, string path)
        where T : class => world.Require(path).Part<T>();

    public static T Require<T>(this GameObject parent, string path)
        where T : class => parent.Require(path).Part<T>();

    private static T Part<T>(this GameObject found)
        where T : class =>
        found.GetComponent<T>() ?? throw new InvalidOperationException($"The scene's object at \"{found.Path}\" has no {typeof(T).Name}");

    public static LocalizedString Localized(this World world, string key) => new(world.Services.Localization, key);
}
