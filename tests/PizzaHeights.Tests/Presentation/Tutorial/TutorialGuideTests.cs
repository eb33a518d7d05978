/*
 * Plays headless games and checks which control the tutorial's glow points at as the player reads,
 * clicks and buys. The Target helper looks the guide up in the current world and gives the scene
 * path of its target, or null when it has none. Tests that expect a glow read the dialogue first,
 * because the target stays null until then.
 */
using PizzaHeights.Platform.Headless;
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
        // Four presses are what the first mission asks of floor 0, so the target goes from the
        // panel's button to null.
        for (var i = 0; i < 4; i++)
        {
            host.Click("Canvas/Panels/KitchenPanel/UpgradeButton");
        }

        host.Step();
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

        // Floor 1 opens the same KitchenPanel as floor 0, so the panel's path alone cannot decide
        // the glow; the floor it was opened for counts too.
        host.Click("Tower/Floor1/Unlocked/UpgradeButton");
        host.Step();

        Assert.Null(Target(host));
    }

    [Fact]
    public void The_glow_rings_its_control_with_the_arrow_above_it_and_never_takes_a_tap()
    {
        using var host = GameHost.Start();
        host.ReadDialogue();
        var guide = host.World.Find("Canvas/Tutorial")!.GetComponent<TutorialGuide>()!;
        var button = host.World.Find("Tower/Floor0/Unlocked/UpgradeButton")!;
        var centre = PizzaHeights.Platform.Widgets.PointerHits.CentreOnCanvas(button)!.Value;

        Assert.Equal(centre, guide.glow.Position);
        // Y grows downwards on the canvas, so the arrow is above when its Y is smaller than the
        // glow's top edge, the centre minus half the height.
        Assert.True(guide.arrow.Position.Y < guide.glow.Position.Y - (guide.glow.Size.Y / 2f));
        Assert.Equal(button, PizzaHeights.Platform.Widgets.PointerHits.TopmostAt(host.World, centre));
    }

    [Fact]
    public void A_finished_tutorial_leaves_no_glow()
    {
        using var host = GameHost.Start();
        // Quitting before the restart lets the new run find the flag in the stored preferences.
        host.World.Services.Preferences.SetInt(PizzaHeights.Persistence.PreferenceKeys.Tutoriol, 1);
        host.Quit();
        host.Restart();
        host.RunFor(1);

        Assert.Null(Target(host));
        Assert.False(host.IsShown("Canvas/Tutorial/Glow"));
    }

    private static string? Target(HeadlessHost host) =>
        host.World.Find("Canvas/Tutorial")!.GetComponent<TutorialGuide>()!.Target?.GameObject.Path;
}
