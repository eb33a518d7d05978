using PizzaHeights.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

public class BottomBarTests
{
    private static float X(PizzaHeights.Platform.Headless.HeadlessHost host, string entry) =>
        host.World.Find("Canvas/BottomBar/" + entry)!.LocalPosition.X;

    [Fact]
    public void The_shown_entries_stand_centred_in_slot_order_and_close_up_for_one_that_appears()
    {
        using var host = Game.Running();
        Assert.Equal((-BottomBar.EntryPitch / 2, BottomBar.EntryPitch / 2), (X(host, "Leaderboard"), X(host, "Achievements")));

        host.RestartWithFloors(1, 1, 1, 1);

        Assert.Equal([-BottomBar.EntryPitch, 0f, BottomBar.EntryPitch], [X(host, "Prestige"), X(host, "Leaderboard"), X(host, "Achievements")]);
    }

    [Fact]
    public void An_entry_for_a_slot_the_bar_does_not_have_is_refused()
    {
        using var host = Game.Running();
        var bar = host.World.Find("Canvas/BottomBar")!;

        var problem = Assert.Throws<ArgumentException>(() => bar.GetComponent<BottomBar>()!.Add("Casino", bar.World.CreateObject("Casino", bar)));

        Assert.Contains("Casino", problem.Message);
    }
}
