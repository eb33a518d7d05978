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
    /// <summary>How far a held button sinks, with everything on it.</summary>
    public static readonly Vector2 PressedNudge = new(0f, 2f);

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
                DrawTree(root, mapping, Vector2.Zero);
            }
        }
    }

    private void DrawTree(GameObject node, LayerMapping mapping, Vector2 nudge)
    {
        var button = node.GetComponent<Button>();
        if (button is { IsPressed: true, Interactable: true })
        {
            nudge += PressedNudge;
        }

        var rect = mapping.Map(node).Moved(nudge);
        if (rect.IsOnCanvas)
        {
            DrawComponents(node, rect, mapping, button);
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
            {
                DrawTree(child, mapping, nudge);
            }
        }
    }

    private void DrawComponents(GameObject node, ScreenRect rect, LayerMapping mapping, Button? button)
    {
        if (button is not null && node.GetComponent<Image>() is null && node.GetComponent<Panel>() is null)
        {
            WidgetPainter.ButtonFace(rect, button);
        }

        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Panel panel:
                    WidgetPainter.Panel(panel, rect, mapping.TextScale, button);
                    break;
                case Image image:
                    widgets.Image(image, rect, button);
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
