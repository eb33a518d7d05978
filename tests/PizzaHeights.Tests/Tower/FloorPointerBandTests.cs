using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Production;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Tower;

/// <summary>
/// The pointer's walk passes over every floor whose storey does not hold the point, so a button of a
/// floor that stood outside its storey could never be clicked. Every control and solid surface of every
/// floor, shown or waiting to be (the locked look's buy button, the bought look's upgrade), must lie
/// within it, and a tap on each floor's shown button, with the camera on that floor, must still reach it.
/// </summary>
public sealed class FloorPointerBandTests
{
    [Fact]
    public void Every_target_of_a_floor_lies_within_its_storey_and_each_floor_takes_its_click()
    {
        using var host = GameHost.Start();
        Game.Wallet.AddCoin(25000 + 750000);
        for (var floor = 1; floor <= 2; floor++)
        {
            var unlock = $"Tower/Floor{floor}/Locked/UnlockButton";
            host.Cam().GameObject.Position = new System.Numerics.Vector2(0f, host.World.Find(unlock)!.Position.Y);
            host.Click(unlock);
        }

        var floors = CaptionCheck.Objects(host.World).Where(node => node.GetComponent<Kitchen>() is not null).ToList();
        Assert.Equal(4, floors.Count);
        var outside = floors.SelectMany(floor => TargetsOutside(floor)).ToList();
        Assert.True(outside.Count == 0, "outside their floor's storey: " + string.Join(", ", outside));
        Assert.Equal(0, PointerHitsOutsideBand(floors));
    }

    private static IEnumerable<string> TargetsOutside(GameObject floor)
    {
        var band = floor.PointerBand ?? throw new InvalidOperationException($"{floor.Path} has no pointer band");
        foreach (var node in Below(floor).Where(node => node.Components.Any(component => component.TakesPointer || component is Button)))
        {
            var half = MathF.Abs(node.Size.Y) / 2f;
            var (lowest, highest) = (node.Position.Y - half - floor.Position.Y, node.Position.Y + half - floor.Position.Y);
            if (lowest < band.Lowest || highest > band.Highest)
            {
                yield return $"{node.Path} ({lowest:F2} to {highest:F2} against {band.Lowest:F2} to {band.Highest:F2})";
            }
        }
    }

    /// <summary>A tap on the centre of every shown, able button of the floors lands on that button, or on the screen's bars and cards over it.</summary>
    private static int PointerHitsOutsideBand(IEnumerable<GameObject> floors)
    {
        var missed = 0;
        foreach (var button in floors.SelectMany(Below).Select(node => node.GetComponent<Button>()).OfType<Button>())
        {
            if (button.GameObject.ActiveInHierarchy && button.Interactable && PointerHits.CentreOnCanvas(button.GameObject) is { } centre
                && centre.X is >= 0f and <= Canvas.Width && centre.Y is >= 0f and <= Canvas.Height)
            {
                var topmost = PointerHits.TopmostAt(button.GameObject.World, centre);
                missed += topmost == button.GameObject || topmost?.GetComponentInParent<Canvas>() is not null ? 0 : 1;
            }
        }

        return missed;
    }

    private static IEnumerable<GameObject> Below(GameObject node) => node.Children.SelectMany(Below).Prepend(node);
}
