/*
 * Follows the tutorial's glow through the TutorialGuide on Canvas/Tutorial, whose Target is the
 * control to press next and whose Shown is the hint drawn for it; both can be null. Each test
 * starts a headless game, moves it along by reading dialogues, clicking or restarting, and then
 * checks the target's path or where the hint lies. After a click that opens a panel a step is run
 * before the target is read, so that the guide can catch up.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Presentation;

namespace PizzaHeights.Tests.Presentation.Tutorial;

/// <summary>What the glow points at, as a new player goes: nothing while reading, then the next control to press.</summary>
public class TutorialGuideTests
{
    [Fact]
    public void The_glow_waits_for_the_dialogue_then_leads_from_the_floor_to_the_panel_and_on_to_the_elevator()
    {
        using var host = GameHost.Start();
        Assert.Null(Target(host));

        host.ReadDialogue();
        Assert.Equal("Tower/Floor0/Unlocked/UpgradeButton", Target(host));
        host.Click("Tower/Floor0/Unlocked/UpgradeButton");
        host.Step();
        Assert.Equal("Canvas/Panels/KitchenPanel/UpgradeButton", Target(host));

        TutorialPlay.GiveCoins(1e12);
        // The floor starts at level 1, so four upgrades bring it to level 5, the goal of the first
        // mission.
        for (var i = 0; i < 4; i++)
        {
            host.Click("Canvas/Panels/KitchenPanel/UpgradeButton");
        }

        host.Step();
        // With the goal met nothing is left to press in the panel, and the glow stays away until
        // the next mission's dialogue has been read.
        Assert.Null(Target(host));
        host.Click(TutorialPlay.Close);
        host.Click(TutorialPlay.Next);
        host.ReadDialogue();
        Assert.Equal("Tower/SalesDepartment/ElevatorButton", Target(host));
    }

    [Fact]
    public void The_kitchen_panel_of_another_floor_gets_no_glow_and_hides_the_floor_behind_it()
    {
        using var host = GameHost.Start();
        host.ReadDialogue();
        TutorialPlay.GiveCoins(1e12);
        host.BuyNextFloor();

        host.Click("Tower/Floor1/Unlocked/UpgradeButton");
        host.Step();

        // The first mission counts floor 0 only, so the upgrade button in floor 1's panel is no
        // target.
        Assert.Null(Target(host));
    }

    [Fact]
    public void The_glow_rings_its_control_with_the_arrow_above_it_and_never_takes_a_tap()
    {
        using var host = GameHost.Start();
        host.ReadDialogue();
        var hint = Guide(host).Shown!;
        var button = host.World.Find("Tower/Floor0/Unlocked/UpgradeButton")!;
        var centre = PointerHits.CentreOnCanvas(button)!.Value;

        Assert.Equal(centre, PointerHits.CentreOnCanvas(hint.glow));
        Assert.True(hint.glow.Size.X > button.Size.X && hint.glow.Size.Y > button.Size.Y);
        // Canvas Y grows downwards, so above means a smaller Y. The button's size is in world
        // units and is turned into pixels first; half of it reaches from the centre to the top
        // edge.
        Assert.True(PointerHits.CentreOnCanvas(hint.arrow)!.Value.Y < centre.Y - (button.Size.Y * host.World.MainCamera!.PixelsPerUnit / 2f));
        // The glow shares this centre, so finding the button on top shows that the glow lets the
        // tap through.
        Assert.Equal(button, PointerHits.TopmostAt(host.World, centre));
    }

    /// <summary>
    /// Each mission's hint, with panels and cards a player opens over it: a target they cover has none,
    /// and an arrow that would lie over another control goes to the other side or away.
    /// </summary>
    [Theory]
    [InlineData("Canvas/HUD/Settings", null)]
    [InlineData("Canvas/HUD/Settings", "Canvas/Panels/Settings/Shortcuts")]
    [InlineData("Canvas/BottomBar/Shop", null)]
    [InlineData("Tower/Floor0/Unlocked/UpgradeButton", null)]
    [InlineData("Canvas/BottomBar/Research", null)]
    public void A_hint_is_drawn_in_its_control_s_layer_and_never_lies_over_another_control(string opener, string? card)
    {
        using var host = GameHost.Start();
        host.ReadDialogue();
        host.Click(opener);
        if (card is not null)
        {
            host.Click(card);
        }

        host.Step();

        // A covered target is a valid outcome for some of the cases, and then no hint may be left
        // over.
        if (Guide(host).Target is not { } target)
        {
            Assert.Null(Guide(host).Shown);
            return;
        }

        var hint = Guide(host).Shown!;
        // The hint has to be a sibling of its target and the last child there, so that it belongs
        // to the target's layer and comes after the other controls in it.
        Assert.Same(target.GameObject.Parent, hint.GameObject.Parent);
        Assert.Same(hint.GameObject, hint.GameObject.Parent!.Children[^1]);
        if (hint.arrow.ActiveSelf)
        {
            foreach (var point in Corners(hint.arrow, host))
            {
                var under = PointerHits.TopmostAt(host.World, point);
                Assert.True(under is null || under.GetComponent<PizzaHeights.Engine.Widgets.Button>() is null, $"the arrow lies over {under?.Path}");
            }
        }
    }

    [Fact]
    public void A_finished_tutorial_leaves_no_glow()
    {
        using var host = GameHost.Start();
        // The value 1 marks the tutorial as finished; the restart makes the game read it.
        host.World.Services.Preferences.SetInt(PizzaHeights.Persistence.PreferenceKeys.Tutoriol, 1);
        host.Quit();
        host.Restart();
        host.RunFor(1);

        Assert.Null(Target(host));
        Assert.Null(Guide(host).Shown);
    }

    private static string? Target(HeadlessHost host) => Guide(host).Target?.GameObject.Path;

    private static TutorialGuide Guide(HeadlessHost host) => host.World.Find("Canvas/Tutorial")!.GetComponent<TutorialGuide>()!;

    /// <summary>
    /// Gives the centre and the four corners, each pulled in by 4 pixels so that merely touching a
    /// neighbour's edge does not count as lying over it. An arrow of 40 by 40 pixels would be
    /// probed 16 pixels from its centre on both axes.
    /// </summary>
    private static IEnumerable<System.Numerics.Vector2> Corners(PizzaHeights.Engine.GameObject arrow, HeadlessHost host)
    {
        var centre = PointerHits.CentreOnCanvas(arrow)!.Value;
        var half = TutorialHint.ArrowPixels / 2f - new System.Numerics.Vector2(4f);
        return [centre, centre - half, centre + half, centre + new System.Numerics.Vector2(half.X, -half.Y), centre + new System.Numerics.Vector2(-half.X, half.Y)];
    }
}
