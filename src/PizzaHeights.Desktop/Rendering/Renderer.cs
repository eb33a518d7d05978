using System.Numerics;
using PizzaHeights.Desktop.Art;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Draws the world as it stands, reading state only: first the world layer through the camera, then the
/// screen layer. Within a layer the hierarchy decides, depth first, later siblings on top. The tooltip
/// of the control under the mouse comes last, over everything.
/// </summary>
public sealed class Renderer(SpriteAtlas art, TextPainter text)
{
    /// <summary>How far a held button sinks, with everything on it, in canvas pixels: 2 pixels of the default half-size window.</summary>
    public static readonly Vector2 PressedNudge = new(0f, 4f);

    private readonly WidgetPainter widgets = new(art);
    private readonly TooltipPainter tooltips = new(text);

    public void Draw(World world)
    {
        var camera = LayerMapping.ForCamera(world.MainCamera);
        DrawLayer(world, camera, screen: false);
        DrawLayer(world, LayerMapping.Screen, screen: true);
        tooltips.Draw(world.Pointer.Tooltip, world.Input.Hover);
    }

    private void DrawLayer(World world, LayerMapping mapping, bool screen)
    {
        foreach (var root in world.Roots)
        {
            if (root.ActiveInHierarchy && !root.IsDestroyed && root.GetComponent<Canvas>() is not null == screen)
            {
                DrawTree(root, mapping, Vector2.Zero, greyed: false);
            }
        }
    }

    /// <summary>A greyed control greys its face and its icons; its text keeps its colour, to stay readable on the grey.</summary>
    private void DrawTree(GameObject node, LayerMapping mapping, Vector2 nudge, bool greyed)
    {
        var button = node.GetComponent<Button>();
        if (button is { IsPressed: true, Interactable: true })
        {
            nudge += PressedNudge;
        }

        greyed |= button is { Interactable: false } or { Dimmed: true };
        var rect = mapping.Map(node).Moved(nudge);
        if (rect.IsOnCanvas)
        {
            DrawComponents(node, rect, mapping, button, greyed);
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
            {
                DrawTree(child, mapping, nudge, greyed);
            }
        }
    }

    private void DrawComponents(GameObject node, ScreenRect rect, LayerMapping mapping, Button? button, bool greyed)
    {
        if (button is not null && node.GetComponent<Image>() is null && node.GetComponent<Panel>() is null)
        {
            WidgetPainter.ButtonFace(rect, button, greyed);
        }

        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Panel panel:
                    WidgetPainter.Panel(panel, rect, mapping.TextScale, button, greyed);
                    break;
                case Image image:
                    widgets.Image(image, rect, button, greyed);
                    break;
                case Slider slider:
                    WidgetPainter.Slider(slider, rect);
                    break;
                case Label label:
                    text.Draw(label, rect, mapping.TextScale);
                    break;
                case ParticleEffect effect:
                    ParticlePainter.Draw(effect, rect, mapping.TextScale);
                    break;
            }
        }
    }
}
