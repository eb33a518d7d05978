using System.Numerics;
using PizzaHeights.Ads;
using PizzaHeights.Platform;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// Wires the HUD's panels, the pop-up cards and the sound channels once the canvas, the camera and the
/// managers exist. The pop-up layer comes after the close button, so a card draws over everything.
/// </summary>
public static class PresentationScene
{
    public static void Build(World world)
    {
        var canvas = world.Find("Canvas")!;
        var ui = canvas.GetComponent<UIManager>()!;
        var audio = world.Find("Core/AudioManager")!.GetComponent<AudioManager>()!;
        var layer = ScreenPanels.Build(canvas, ui, world.Find("Camera")!.GetComponent<CamControl>()!);
        var popups = canvas.Child("Popups", Vector2.Zero);
        SettingsPanel.Build(canvas.Find("HUD")!, layer, ui, audio);
        OfflineRevenueCard.Build(popups, ui, world.Find("Core/ADManager")!.GetComponent<ADManager>()!);
        KeptAsideCard.Build(popups, ui);
        SoundRig.Build(audio, ui);
    }
}
