/*
 * Feeds mouse events through the window's MouseInput into a headless game and checks when the game
 * sees them. QuickClick and Turn store events; each Snapshot then writes one game step's input
 * into the world, handing over at most one stored click, and host.Step lets the game act on it.
 * The firstStep flag marks the first step of a drawn frame, the one that gets the wheel. The first
 * test follows the clicks through to bought levels, the second reads the input alone.
 */
using System.Numerics;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

/// <summary>The window's mouse on the headless game: clicks that come in one batch reach the pointer rule one a step, none lost.</summary>
public sealed class MouseInputTests : IDisposable
{
    private const string SalesButton = "Tower/SalesDepartment/UpgradeButton";
    private const string SalesUpgrade = "Canvas/Panels/SalesPanel/UpgradeButton";

    private readonly HeadlessHost host = Game.Running();
    private readonly MouseInput mouse = new();

    public void Dispose() => host.Dispose();

    /// <summary>Game steps in each drawn frame, as a slow frame (several) or one drawn quicker than a step (none) runs them.</summary>
    [Theory]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 0, 4, 0, 3 })]
    public void Twenty_clicks_in_one_batch_buy_twenty_levels_one_a_step(int[] stepsPerFrame)
    {
        // Plenty of coins, so that a missing level can only mean a lost click and not a price out
        // of reach.
        Game.Wallet.AddCoin(1e9);
        // Opens the sales panel; its upgrade button has to be tappable before Centre can give a
        // point to click.
        host.Click(SalesButton);
        var level = Chain.Sales.Level;
        for (var click = 0; click < 20; click++)
        {
            mouse.QuickClick(Centre(SalesUpgrade));
        }

        var steps = 0;
        for (var frame = 0; mouse.HasWaiting; frame++)
        {
            // The pattern repeats until the clicks run out. With 0, 4, 0, 3 the frames take 4, 3,
            // 4, 3, 4 and then 2 clicks, the last frame being cut short by HasWaiting, which makes
            // 20 steps.
            for (var step = 0; step < stepsPerFrame[frame % stepsPerFrame.Length] && mouse.HasWaiting; step++)
            {
                // The live pointer is off the screen, so the stored clicks are all that can press
                // the button.
                mouse.Snapshot(host.World.Input, pointer: Vector2.Zero, onScreen: false, firstStep: step == 0);
                host.Step();
                steps++;
            }
        }

        Assert.Equal(level + 20, Chain.Sales.Level);
        Assert.Equal(20, steps);
    }

    [Fact]
    public void A_frame_s_later_steps_take_waiting_clicks_and_only_its_first_the_wheel()
    {
        var at = new Vector2(300f, 400f);
        mouse.QuickClick(at);
        mouse.QuickClick(at);
        mouse.Turn(2f);
        var seen = new List<(bool Tap, float Wheel)>();

        // Three steps of one frame for two clicks: the third finds none waiting, and the wheel's 2
        // is gone after step 0.
        for (var step = 0; step < 3; step++)
        {
            mouse.Snapshot(host.World.Input, pointer: at, onScreen: true, firstStep: step == 0);
            seen.Add((host.World.Input.TouchCount == 1 && host.World.Input.GetTouch(0).BeganThisFrame, host.World.Input.Wheel));
        }

        Assert.Equal([(true, 2f), (true, 0f), (false, 0f)], seen);
        Assert.Equal(at, host.World.Input.Hover);
    }

    private Vector2 Centre(string path)
    {
        var button = host.World.Find(path)!.GetComponent<Button>()!;
        // WhyNotTappable gives null for a button that can be tapped, so a covered or hidden button
        // fails here with its reason and not later as a missing level.
        Assert.Null(PointerHits.WhyNotTappable(button, out var centre));
        return centre;
    }
}
