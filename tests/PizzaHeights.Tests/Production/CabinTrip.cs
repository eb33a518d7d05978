using PizzaHeights.Headless;
using PizzaHeights.Production;

namespace PizzaHeights.Tests.Production;

/// <summary>What the cabin did on its way: where it stopped, in order, and the most it carried.</summary>
internal sealed class CabinTrip
{
    public const int SalesStop = -1;

    public List<int> Stops { get; } = [];

    public double MostCarried { get; private set; }

    /// <summary>Steps until the cabin has made <paramref name="unloads"/> stops at the sales department.</summary>
    public static CabinTrip Ride(HeadlessHost host, int unloads = 1)
    {
        var trip = new CabinTrip();
        trip.Watch();
        host.StepUntil(() =>
        {
            trip.Watch();
            return trip.Stops.Count(stop => stop == SalesStop) >= unloads;
        });
        return trip;
    }

    private void Watch()
    {
        var cabin = Chain.Cabin;
        MostCarried = Math.Max(MostCarried, cabin.totalPizzaAmount);
        if (cabin.isMoving)
        {
            return;
        }

        var stop = StopAt(cabin.GameObject.LocalPosition.Y);
        if (Stops.Count == 0 || Stops[^1] != stop)
        {
            Stops.Add(stop);
        }
    }

    private static int StopAt(float height) =>
        MathF.Abs(height - Elevator.SalesHeight) < 0.01f ? SalesStop : (int)MathF.Round(height / Elevator.StoreyHeight);
}
