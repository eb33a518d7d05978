using System.Numerics;
using System.Text.RegularExpressions;
using PizzaHeights.Content;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// Every label that shows an amount, on a late tower whose amounts all carry a unit, measured with the
/// window's own font: the widest text the formatting makes (every amount "999.99bb", or the label's own
/// widest text) fits the label's box at a readable size, and the box lies on the plate, badge or button
/// it is drawn on, in every language and at both window sizes.
/// </summary>
public partial class NumberLabelFitTests
{
    /// <summary>The smallest type a player can still read, in pixels of the window.</summary>
    private const float ReadablePixels = 9f;

    private static readonly Lazy<FontPicture?> Font = new(RaylibDrawSink.Rasterise);

    /// <summary>The smallest window (360 x 640) and the full canvas, as a window's pixels per canvas pixel.</summary>
    public static TheoryData<string, float> Cases()
    {
        var cases = new TheoryData<string, float>();
        foreach (var table in StringTables.Current)
        {
            cases.Add(table.Locale.Code, 1f / 3f);
            cases.Add(table.Locale.Code, 1f);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_widest_amount_of_every_label_fits_its_box_readably_and_the_box_its_backing(string language, float windowScale)
    {
        var font = Font.Value ?? throw new InvalidOperationException("No TrueType font was found to measure with.");
        var layouts = new TextLayoutCache(font.UnitWidth);
        using var host = LateTower(language);
        var problems = new List<string>();
        foreach (var (label, box) in AmountLabels(host))
        {
            var widest = Widest(label);
            var type = TextFit.Size(box, label.FontSize, layouts.Get(widest).UnitSize, Vector2.Zero);
            if (type * windowScale < ReadablePixels)
            {
                problems.Add($"{label.GameObject.Path}: \"{widest}\" shrinks to {type * windowScale:0.0} px");
            }

            if (Backing(label.GameObject) is { } backing && !Inside(label.GameObject, backing))
            {
                problems.Add($"{label.GameObject.Path}: its box runs out of {backing.Path}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>A tower of seven floors long past the tutorial, with amounts that all carry a unit, and its panels opened in turn.</summary>
    private static HeadlessHost LateTower(string language)
    {
        var host = Game.Running();
        host.World.Services.Preferences.SetInt(PizzaHeights.Persistence.PreferenceKeys.Tutoriol, 1);
        Game.Record.Coin = 4.2e62;
        Game.Record.Gem = PizzaHeights.Persistence.PlayBounds.MostCount;
        Game.Record.ResearchPoint = PizzaHeights.Persistence.PlayBounds.MostCount;
        Game.Record.ElevatorLevel = 300;
        Game.Record.SalesDepLevel = 300;
        host.RestartWithFloors(400, 380, 360, 340, 320, 300, 280);
        var locale = host.World.Services.Localization.AvailableLocales.Single(candidate => candidate.Code == language);
        host.World.Services.Localization.SelectedLocale = locale;
        host.RunFor(3);
        return host;
    }

    private static readonly string[] Openers =
    [
        "Tower/Floor0/Unlocked/UpgradeButton", "Tower/SalesDepartment/ElevatorButton", "Tower/SalesDepartment/UpgradeButton",
        "Canvas/BottomBar/Shop", "Canvas/Panels/Shop/TimeButton", "Canvas/BottomBar/Research",
    ];

    /// <summary>Every shown label with an amount in it, with its box in canvas pixels, in the first view and on every panel.</summary>
    private static IEnumerable<(Label Label, Vector2 Box)> AmountLabels(HeadlessHost host)
    {
        var seen = new Dictionary<string, (Label, Vector2)>();
        void Collect()
        {
            foreach (var node in CaptionCheck.Objects(host.World))
            {
                if (node.ActiveInHierarchy && node.GetComponent<Label>() is { } label && ShowsAmounts(label))
                {
                    seen[node.Path] = (label, BoxOf(node));
                }
            }
        }

        Collect();
        foreach (var opener in Openers)
        {
            if (host.World.Find("Canvas/Panels/Shop")!.ActiveSelf && !opener.StartsWith("Canvas/Panels/Shop", StringComparison.Ordinal))
            {
                host.Click("Canvas/CloseButton");
            }
            else if (!opener.StartsWith("Canvas", StringComparison.Ordinal) && host.World.Find("Canvas/Panels")!.Children.Any(panel => panel.ActiveSelf))
            {
                host.Click("Canvas/CloseButton");
            }

            host.Click(opener);
            host.RunFor(0.5);
            Collect();
        }

        return seen.Values;
    }

    /// <summary>
    /// A label that shows a formatted amount: one that declares its widest text, one whose amount already
    /// carries a unit, or a counter or price that shows a small one now. Gem prices and the research-point
    /// speed-up's price are authored, not formatted, and stay as they are written.
    /// </summary>
    private static bool ShowsAmounts(Label label)
    {
        var path = label.GameObject.Path;
        var authored = path.Contains("/Buy/", StringComparison.Ordinal) || path.Contains("/SpeedUp/", StringComparison.Ordinal);
        return label.WidestText is not null || Amount().IsMatch(label.Text)
            || (!authored && AmountNames.Contains(label.GameObject.Name) && Number().IsMatch(label.Text));
    }

    private static readonly HashSet<string> AmountNames = ["Stock", "Price", "PizzaPrice", "Pays", "Amount"];

    /// <summary>The label's text with every amount as wide as the formatting makes one, or the widest text the label declares.</summary>
    private static string Widest(Label label) => label.WidestText ?? (Number().IsMatch(label.Text) ? NumberFormat.WidestAmount : Amount().Replace(label.Text, NumberFormat.WidestAmount));

    private static Vector2 BoxOf(GameObject node) =>
        node.GetComponentInParent<Canvas>() is not null ? node.Size : node.Size * LayerMapping.PixelsPerUnitAtRest;

    /// <summary>What the label is drawn on: its nearest ancestor with a picture, or a sibling drawn before it whose picture holds its centre.</summary>
    private static GameObject? Backing(GameObject node)
    {
        var parent = node.Parent!;
        for (var index = parent.Children.ToList().IndexOf(node) - 1; index >= 0; index--)
        {
            var sibling = parent.Children[index];
            if (sibling.ActiveSelf && sibling.GetComponent<Image>() is not null && sibling.Size != Vector2.Zero && Contains(sibling, node.LocalPosition))
            {
                return sibling;
            }
        }

        for (var up = parent; up is not null; up = up.Parent)
        {
            if ((up.GetComponent<Image>() is not null || up.GetComponent<Panel>() is not null) && up.Size != Vector2.Zero)
            {
                return up;
            }
        }

        return null;
    }

    private static bool Contains(GameObject sibling, Vector2 localPoint) =>
        MathF.Abs(localPoint.X - sibling.LocalPosition.X) <= sibling.Size.X / 2f && MathF.Abs(localPoint.Y - sibling.LocalPosition.Y) <= sibling.Size.Y / 2f;

    /// <summary>The label's box lies inside the backing's, both in the backing's parent's units (a little slack for rounding).</summary>
    private static bool Inside(GameObject label, GameObject backing)
    {
        var slack = label.GetComponentInParent<Canvas>() is not null ? 2f : 0.02f;
        var (centre, half) = (label.Position, label.Size / 2f);
        var (outer, outerHalf) = (backing.Position, backing.Size / 2f);
        return MathF.Abs(centre.X - outer.X) + half.X <= outerHalf.X + slack && MathF.Abs(centre.Y - outer.Y) + half.Y <= outerHalf.Y + slack;
    }

    /// <summary>A whole amount below a thousand, as the formatting writes one.</summary>
    [GeneratedRegex(@"^-?\d+$")]
    private static partial Regex Number();

    /// <summary>An amount with a unit, as the formatting writes one past a thousand ("141.97M", "3aa").</summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?(K|M|B|T|[a-c][a-g])(?![A-Za-z])")]
    private static partial Regex Amount();
}
