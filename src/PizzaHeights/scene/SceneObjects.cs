using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Widgets;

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

    public static LocalizedString Localized(this World world, string key) => new(world.Services.Localization, key);
}
