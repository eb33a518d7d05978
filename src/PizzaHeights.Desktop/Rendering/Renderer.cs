using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using Raylib_cs;
using Image = PizzaHeights.Engine.Widgets.Image;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Draws the world as it stands, reading state only: first the world layer through the camera, then the
/// screen layer. Within a layer the hierarchy decides, depth first, later siblings on top. The tooltip
/// of the control under the mouse comes last, over everything. A frame whose texts were drawn before
/// allocates nothing: lists are walked by index, and floors out of sight are skipped whole (see <see cref="Sight"/>).
/// </summary>
public sealed class Renderer
{
    /// <summary>How far a held button sinks, with everything on it, in canvas pixels: 2 pixels of the default half-size window.</summary>
    public static readonly Vector2 PressedNudge = new(0f, 4f);

    private readonly WidgetPainter widgets;
    private readonly TextPainter text;
    private readonly ParticlePainter particles;
    private readonly TooltipPainter tooltips;

    /// <param name="findSprite">The picture of a sprite in a pose, or null where it has none.</param>
    public Renderer(Func<string, string, Texture2D?> findSprite, IDrawSink sink)
    {
        widgets = new WidgetPainter(findSprite, sink);
        text = new TextPainter(sink);
        particles = new ParticlePainter(sink);
        tooltips = new TooltipPainter(text, sink);
    }

    /// <summary>Texts changed so far (see <see cref="TextPainter.TextsChanged"/>).</summary>
    public int TextsChanged => text.TextsChanged;

    public void Draw(World world)
    {
        var camera = LayerMapping.ForCamera(world.MainCamera);
        DrawLayer(world, camera, screen: false);
        DrawLayer(world, LayerMapping.Screen, screen: true);
        tooltips.Draw(world.Pointer.Tooltip, world.Input.Hover);
    }

    private void DrawLayer(World world, LayerMapping mapping, bool screen)
    {
        var roots = world.Roots;
        for (var index = 0; index < roots.Count; index++)
        {
            var root = roots[index];
            if (root.ActiveInHierarchy && !root.IsDestroyed && root.GetComponent<Canvas>() is not null == screen)
            {
                DrawTree(root, mapping, Vector2.Zero, greyed: false);
            }
        }
    }

    /// <summary>A greyed control greys its face and its icons; its text keeps its colour, to stay readable on the grey.</summary>
    private void DrawTree(GameObject node, LayerMapping mapping, Vector2 nudge, bool greyed)
    {
        if (Sight.IsFloorOutOfSight(node, mapping))
        {
            return;
        }

        var button = node.GetComponent<Button>();
        if (button is { IsPressed: true, Interactable: true })
        {
            nudge += PressedNudge;
        }

        greyed |= button is { Interactable: false } or { Dimmed: true };
        var rect = mapping.Map(node).Moved(nudge);
        if (Sight.CanSee(node, rect, mapping))
        {
            DrawComponents(node, rect, mapping, button, greyed);
        }

        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (children[index].ActiveSelf)
            {
                DrawTree(children[index], mapping, nudge, greyed);
            }
        }
    }

    private void DrawComponents(GameObject node, ScreenRect rect, LayerMapping mapping, Button? button, bool greyed)
    {
        if (button is not null && node.GetComponent<Image>() is null && node.GetComponent<Panel>() is null)
        {
            widgets.ButtonFace(rect, button, greyed);
        }

        var components = node.Components;
        for (var index = 0; index < components.Count; index++)
        {
            switch (components[index])
            {
                case Panel panel:
                    widgets.Panel(panel, rect, mapping.TextScale, button, greyed);
                    break;
                case Image image:
                    widgets.Image(image, rect, button, greyed);
                    break;
                case Slider slider:
                    widgets.Slider(slider, rect);
                    break;
                case Label label:
                    text.Draw(label, rect, mapping.TextScale);
                    break;
                case ParticleEffect effect:
                    particles.Draw(effect, rect, mapping.TextScale);
                    break;
            }
        }
    }
}
