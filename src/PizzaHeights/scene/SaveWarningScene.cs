using System.Numerics;
using PizzaHeights.Platform;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>The "Progress not saved" label just under the top bar, hidden until saving fails.</summary>
internal static class SaveWarningScene
{
    public static void Build(GameObject canvas)
    {
        var hud = canvas.Require("HUD");
        var warning = hud.Child("SaveWarning", new Vector2(0f, 120f), new Vector2(560f, 60f), active: false)
            .WithImage("hud-bar", Palette.Crust).Solid();
        warning.WithText(SaveWarning.TextKey, 36f, Palette.Dough);
        hud.AddComponent<SaveWarning>().label = warning;
    }
}
