using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The "Progress not saved" label just under the top bar, hidden until saving fails, and under it the
/// one that says a second copy could play on the folder, shown for the whole run when it could not be locked.
/// </summary>
internal static class SaveWarningScene
{
    public static void Build(GameObject canvas)
    {
        var hud = canvas.Require("HUD");
        var warning = hud.Child("SaveWarning", new Vector2(0f, 120f), new Vector2(560f, 60f), active: false)
            .WithImage("hud-bar", Palette.Crust).Solid();
        warning.WithText(SaveWarning.TextKey, 36f, Palette.Dough);
        hud.AddComponent<SaveWarning>().label = warning;

        // Just above the bottom bar, where no card of the start covers it, and right of the elevator's
        // upgrade button, whose price it would hide; taps go through to the tower.
        var unlocked = canvas.World.Services.FolderUnlocked;
        var strip = new Vector2(Canvas.Width - StripLeft, StripHeight);
        canvas.Child("FolderUnlocked", new Vector2(StripLeft / 2f, ((Canvas.Height - StripHeight) / 2f) - GameScene.BottomBarHeight), strip, active: unlocked)
            .WithImage("hud-bar", Palette.Crust)
            .WithText(UnlockedFolderKey, 30f, Palette.Dough);
    }

    public const string UnlockedFolderKey = "lock.warning";

    private const float StripHeight = 56f;
    private const float StripLeft = 230f;
}
