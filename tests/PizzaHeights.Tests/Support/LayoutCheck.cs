using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// What is wrong with the layout of the screen as it stands: a shown control or text of the screen layer
/// that reaches past the panel or card it sits on, or past the canvas, and a text that needs more room
/// than its box at the type size the scene gives it, measured with the font the window draws with. The
/// canvas is one picture of 1080 x 1920 that the window scales whole, so what fits here fits at
/// 360 x 640 and at full size alike.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Half a pixel for the rounding of sizes that add up.</summary>
    private const float Slack = 0.5f;

    private static readonly Lazy<Func<string, float>> FontWidth = new(Font);

    /// <summary>Every problem: controls past their panel or the canvas, and, when <paramref name="texts"/>, texts too big for their boxes.</summary>
    public static List<string> Problems(World world, bool texts = true)
    {
        var problems = new List<string>();
        foreach (var root in world.Roots.Where(root => root.GetComponent<Canvas>() is not null && root.ActiveInHierarchy))
        {
            Walk(root, problems, texts);
        }

        return problems;
    }

    private static void Walk(GameObject node, List<string> problems, bool texts)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<Button>() is not null || node.GetComponent<Label>() is { Text.Length: > 0 })
        {
            Check(node, problems, texts);
        }

        foreach (var child in node.Children)
        {
            Walk(child, problems, texts);
        }
    }

    private static void Check(GameObject node, List<string> problems, bool texts)
    {
        var box = Box(node);
        if (!Inside(box, (Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height))))
        {
            problems.Add($"{node.Path} reaches past the canvas: {Describe(box)}");
        }

        if (node.Parent?.GetComponentInParent<Panel>() is { } panel && !Inside(box, Box(panel.GameObject)))
        {
            problems.Add($"{node.Path} reaches past its panel {panel.GameObject.Path}: {Describe(box)} on {Describe(Box(panel.GameObject))}");
        }

        if (texts && node.GetComponent<Label>() is { Text.Length: > 0 } label && Needs(label) is { } needs
            && (needs.X > node.Size.X + Slack || needs.Y > node.Size.Y + Slack))
        {
            problems.Add($"{node.Path}: \"{label.Text}\" needs {needs.X:0} x {needs.Y:0} at {label.FontSize:0} px, its box is {node.Size.X:0} x {node.Size.Y:0}");
        }
    }

    private static Vector2? Needs(Label label) =>
        FontWidth.Value is { } width ? TextLayout.Measure(label.Text, width).UnitSize * label.FontSize : null;

    private static (Vector2 Min, Vector2 Max) Box(GameObject node) => (node.Position - (node.Size / 2f), node.Position + (node.Size / 2f));

    private static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - Slack && inner.Min.Y >= outer.Min.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static string Describe((Vector2 Min, Vector2 Max) box) => $"({box.Min.X:0}, {box.Min.Y:0})-({box.Max.X:0}, {box.Max.Y:0})";

    /// <summary>The window's font, its letters read once; the whole check needs the font, as the window does.</summary>
    private static Func<string, float> Font()
    {
        var path = FontLocator.Find() ?? throw new InvalidOperationException("No system font to measure the texts with (install fonts-dejavu-core)");
        var picture = FontAtlas.Rasterise(File.ReadAllBytes(path), 96, Codepoints.ForAtlas()) ?? throw new InvalidOperationException($"The font {path} could not be read");
        return picture.UnitWidth;
    }
}
