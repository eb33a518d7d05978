using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Presentation.Tutorial;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Presentation;

/// <summary>
/// Panels, cards and bars are solid: a tap anywhere on one of them that is not one of its own controls
/// presses nothing, however many buttons of the tower lie behind it. A tap beside an open panel still
/// reaches what is there, as the panel manager has it: only the camera's pan is locked.
/// </summary>
public sealed class SolidSurfaceTests : IDisposable
{
    private const string CloseButton = "Canvas/CloseButton";
    private const float Inset = 12f;

    private readonly HeadlessHost host;
    private readonly List<string> pressed = [];
    private FaultyFiles? files;

    public SolidSurfaceTests()
    {
        host = GameHost.Start(new HeadlessOptions { Files = disk => files = new FaultyFiles(disk) });
        // Four bought floors: the prestige entry shows, and the tower puts buttons behind every panel and bar.
        Game.Wallet.AddCoin(25000 + 750000 + 22500000);
        for (var floor = 1; floor <= 3; floor++)
        {
            var unlock = $"Tower/Floor{floor}/Locked/UnlockButton";
            host.Cam().GameObject.Position = new Vector2(0f, host.World.Find(unlock)!.Position.Y);
            host.Click(unlock);
        }

        host.Cam().GameObject.Position = new Vector2(0f, CameraRig.StartHeight);

        foreach (var button in host.World.FindAll<Button>())
        {
            var path = button.GameObject.Path;
            button.OnClick.Add(() => pressed.Add(path));
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each surface, how a player (or the game, for the card and the warning) brings it up, and the camera
    /// height that puts buttons of the tower behind it.
    /// </summary>
    public static TheoryData<string, string, float> Surfaces => new()
    {
        { "Canvas/Panels/Settings", "click Canvas/HUD/Settings", 20f },
        { "Canvas/Panels/KitchenPanel", "click Tower/Floor0/Unlocked/UpgradeButton", 20f },
        { "Canvas/Panels/ElevatorPanel", "click Tower/SalesDepartment/ElevatorButton", 20f },
        { "Canvas/Panels/SalesPanel", "click Tower/SalesDepartment/UpgradeButton", 20f },
        { "Canvas/Panels/Prestige", "click Canvas/BottomBar/Prestige", 20f },
        { "Canvas/Popups/OfflineRevenue", "offline earnings", 20f },
        { "Canvas/HUD/SaveWarning", "save warning", 27.8f },
        { "Canvas/HUD", "always", 20f },
        { "Canvas/BottomBar", "always", 22.4f },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_tap_on_a_blank_part_a_caption_or_a_figure_row_presses_nothing_behind(string surfacePath, string bringUp, float cameraHeight)
    {
        host.Cam().GameObject.Position = new Vector2(0f, cameraHeight);
        BringUp(bringUp, surfacePath);
        var surface = host.World.Find(surfacePath)!;
        var probes = ProbesOn(surface).Where(probe => !OnOwnControl(surface, probe.At)).ToList();

        foreach (var (what, at) in probes)
        {
            Tap(at);
            Assert.True(pressed.Count == 0, $"a tap on {what} of {surfacePath} at {at} pressed {string.Join(", ", pressed)}");
            Assert.True(surface.ActiveInHierarchy, $"a tap on {what} put {surfacePath} away");
        }

        Assert.Contains(probes, probe => probe.What.StartsWith("the spot of Tower", StringComparison.Ordinal));
    }

    /// <summary>Panned up a storey, floor 2's button shows between the top bar and an open panel.</summary>
    [Fact]
    public void Beside_an_open_panel_the_tower_and_the_bars_still_answer_but_the_pan_stays_locked()
    {
        // The tutorial's first dialogue stands in that strip until it is read.
        host.ReadDialogue();
        host.Cam().GameObject.Position = new Vector2(0f, 23f);
        host.Click("Tower/Floor1/Unlocked/UpgradeButton");

        host.Drag(new Vector2(20f, 440f), new Vector2(20f, 200f));
        host.Click("Tower/Floor2/Unlocked/UpgradeButton");
        var kitchenStillOpen = host.IsShown("Canvas/Panels/KitchenPanel");
        host.Click("Canvas/HUD/Settings");

        Assert.Equal(23f, host.Cam().Height);
        Assert.True(kitchenStillOpen, "the floor's button beside the open panel did not open its panel");
        Assert.Equal(2, TowerManager.Instiance!.currentKitchen!.floorNo);
        Assert.True(host.IsShown("Canvas/Panels/Settings"));
        Assert.False(host.IsShown("Canvas/Panels/KitchenPanel"));
        Assert.True(host.Cam().panelActive);
    }

    [Fact]
    public void The_offline_card_locks_nothing_a_drag_beside_it_pans_and_one_on_it_does_not()
    {
        host.Ui().OpenOfflineRevenuePanel(600, 90);
        var card = host.World.Find("Canvas/Popups/OfflineRevenue")!;
        var onCard = card.Position + new Vector2(0f, 60f);

        host.Drag(onCard, onCard - new Vector2(0f, 200f));
        var afterDragOnCard = host.Cam().Height;
        host.Drag(new Vector2(20f, 1500f), new Vector2(20f, 1200f));

        Assert.Equal(20f, afterDragOnCard, 3);
        Assert.Equal(23f, host.Cam().Height, 3);
        Assert.True(host.IsShown("Canvas/Popups/OfflineRevenue"));
    }

    private void BringUp(string how, string surfacePath)
    {
        switch (how)
        {
            case "offline earnings":
                host.Ui().OpenOfflineRevenuePanel(600, 90);
                break;
            case "save warning":
                files!.Failure = () => new IOException("There is not enough space on the disk.");
                Game.Wallet.AddCoin(1);
                host.Step();
                break;
            case "always":
                break;
            default:
                host.Click(how["click ".Length..]);
                break;
        }

        pressed.Clear();
        Assert.True(host.IsShown(surfacePath), $"{surfacePath} did not come up");
    }

    /// <summary>Its corners and centre, the middle of each caption, figure and bar on it, and every tower button's spot it covers.</summary>
    private IEnumerable<(string What, Vector2 At)> ProbesOn(GameObject surface)
    {
        var half = (surface.Size / 2f) - new Vector2(Inset);
        yield return ("its centre", surface.Position);
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
        {
            yield return ($"its corner {corner}", surface.Position + (corner * half));
        }

        foreach (var part in Descendants(surface).Where(part => part.ActiveInHierarchy && part.GetComponentInParent<Button>() is null))
        {
            yield return ($"its part {part.Name}", part.Position);
        }

        foreach (var button in host.World.FindAll<Button>().Where(button => button.GameObject.ActiveInHierarchy && button.GameObject.GetComponentInParent<Canvas>() is null))
        {
            var spot = PointerHits.CentreOnCanvas(button.GameObject)!.Value;
            if (PointerHits.Contains(surface, spot))
            {
                yield return ($"the spot of {button.GameObject.Path}", spot);
            }
        }
    }

    /// <summary>The surface's own controls, and the shared close button over the panels, take their taps.</summary>
    private bool OnOwnControl(GameObject surface, Vector2 at) =>
        PointerHits.TopmostAt(host.World, at) is { } top && top.GetComponent<Button>() is not null
        && (top.Path.StartsWith(surface.Path + "/", StringComparison.Ordinal) || top.Path == CloseButton);

    private static IEnumerable<GameObject> Descendants(GameObject node) =>
        node.Children.SelectMany(child => Descendants(child).Prepend(child));

    private void Tap(Vector2 at)
    {
        host.Touch(TouchPhase.Began, at);
        host.Step();
        host.Touch(TouchPhase.Ended, at);
        host.Step();
    }
}
