using System.Numerics;
using PizzaHeights.Ads;
using PizzaHeights.Engine;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// Wires the HUD's panels, the pop-up cards and the sound channels once the canvas, the camera and the
/// managers exist. The tutorial's layer comes after the close button and the pop-up layer after it, so
/// a card the player opened draws over the tutorial and everything else.
/// </summary>
public static class PresentationScene
{
    public static void Build(World world)
    {
        var canvas = world.Require("Canvas");
        var ui = canvas.GetComponent<UIManager>()!;
        var audio = world.Require<AudioManager>("Core/AudioManager");
        var layer = ScreenPanels.Build(canvas, ui, world.Require<CamControl>("Camera"));
        canvas.Child(TutorialScene.RootName, Vector2.Zero);
        var popups = canvas.Child("Popups", Vector2.Zero);
        SettingsPanel.Build(canvas.Require("HUD"), layer, ui, audio);
        OfflineRevenueCard.Build(popups, ui, world.Require<ADManager>("Core/ADManager"));
        KeptAsideCard.Build(popups, ui);
        SoundRig.Build(audio, ui);
    }
}
