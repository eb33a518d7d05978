/*
 * Checks where the bottom bar places its entries, using a running game and the entries' local x
 * positions, and that it rejects a name it has no slot for.
 */
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

public class BottomBarTests
{
    private static float X(PizzaHeights.Headless.HeadlessHost host, string entry) =>
        host.World.Find("Canvas/BottomBar/" + entry)!.LocalPosition.X;

    [Fact]
    public void The_shown_entries_stand_centred_in_slot_order_and_close_up_for_one_that_appears()
    {
        using var host = Game.Running();
        var pitch = BottomBar.EntryPitch;
        // With n entries, entry i stands at (i - (n - 1) / 2) pitches: five entries run from -2 to
        // 2.
        Assert.Equal([-2 * pitch, -pitch, 0f, pitch, 2 * pitch], [X(host, "Shop"), X(host, "Research"), X(host, "WheelSlot"), X(host, "Leaderboard"), X(host, "Achievements")]);

        host.RestartWithFloors(1, 1, 1, 1);

        // Prestige now shows as the third of six, so the row runs from -2.5 to 2.5 and its
        // neighbours move apart by half a pitch.
        Assert.Equal([-2.5f * pitch, -1.5f * pitch, -pitch / 2, pitch / 2, 1.5f * pitch, 2.5f * pitch], [X(host, "Shop"), X(host, "Research"), X(host, "Prestige"), X(host, "WheelSlot"), X(host, "Leaderboard"), X(host, "Achievements")]);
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
