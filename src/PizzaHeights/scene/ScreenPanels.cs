using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Audio;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The panel layer of the screen and its shared close button. Panels rise over the tower view from the
/// bottom bar up, about two thirds of the screen; every panel of the game goes under "Canvas/Panels"
/// and into the UI manager's list, so the close button, built after that layer, draws over all of them.
/// </summary>
public static class ScreenPanels
{
    /// <summary>The rectangle of a panel, in canvas pixels from the canvas centre.</summary>
    public static readonly Vector2 PanelCentre = new(0f, 140f);
    public static readonly Vector2 PanelSize = new(1040f, 1280f);

    /// <summary>Builds the layer and the close button, and wires the UI manager's panel references.</summary>
    public static GameObject Build(GameObject canvas, UIManager ui, CamControl cam)
    {
        ui.cam = cam;
        ui.PopUpSFX = new AudioClip(SoundNames.PopUp);
        var layer = canvas.Child("Panels", Vector2.Zero);
        ui.closeButton = BuildCloseButton(canvas, ui);
        return layer;
    }

    /// <summary>A panel card, hidden until its button opens it, listed so that opening another closes it; its title is the text of <paramref name="titleKey"/>.</summary>
    public static GameObject AddPanel(GameObject layer, UIManager ui, string name, string titleKey)
    {
        var panel = layer.Child(name, PanelCentre, PanelSize, active: false);
        panel.AddComponent<Panel>().Fill = Palette.Dough;
        panel.Child("Title", new Vector2(0f, -540f), new Vector2(760f, 100f)).WithText(titleKey, 72f, Palette.Crust);
        ui.panels.Add(panel);
        return panel;
    }

    /// <summary>A button with its caption on it (the text of <paramref name="captionKey"/>), for the panels and cards.</summary>
    public static Button AddButton(GameObject parent, string name, Vector2 position, Vector2 size, string captionKey, Colour face, Colour? ink = null)
    {
        var button = parent.Child(name, position, size).WithImage("button", face);
        button.Child("Caption", Vector2.Zero, size).WithText(captionKey, 48f, ink ?? Palette.Crust);
        return button.AddComponent<Button>();
    }

    /// <summary>An entry of the bottom bar, its icon over its caption (the text of <paramref name="captionKey"/>), placed by the bar's slots.</summary>
    public static GameObject AddBarEntry(BottomBar bar, string slot, string captionKey, string icon, Colour face, bool active = true)
    {
        var entry = bar.GameObject.Child(slot, new Vector2(0f, -10f), new Vector2(168f, 140f), active).WithImage("button", face);
        entry.Child("Icon", new Vector2(0f, -20f), new Vector2(80f, 80f)).WithImage(icon);
        entry.Child("Caption", new Vector2(0f, 42f), new Vector2(160f, 44f)).WithText(captionKey, 30f, Palette.Crust);
        entry.AddComponent<Button>();
        bar.Add(slot, entry);
        return entry;
    }

    private static GameObject BuildCloseButton(GameObject canvas, UIManager ui)
    {
        var topRight = PanelCentre + new Vector2((PanelSize.X / 2f) - 70f, (-PanelSize.Y / 2f) + 70f);
        var close = canvas.Child("CloseButton", topRight, new Vector2(110f, 110f), active: false).WithImage("close", Palette.Tomato);
        var button = close.AddComponent<Button>().WithTooltip("tooltip.close");
        button.OnClick.Add(ui.Close);
        return close;
    }
}
