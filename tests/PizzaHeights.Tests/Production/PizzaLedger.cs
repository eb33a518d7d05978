using PizzaHeights.Engine;
using PizzaHeights.Production;

namespace PizzaHeights.Tests.Production;

/// <summary>
/// Counts, from outside the game, the pizzas that the chefs put on the counters and the ones the
/// delivery men sold, by watching the workers between frames. A chef's batch is set when his cooking
/// ends and cleared when he puts it down; a man's load stays with him after the sale, and his walk ends
/// with the sale. Both changes happen in routines, delayed calls or the man's own tick, never twice
/// within one frame, so a look once a frame after the men's ticks sees every one of them.
/// </summary>
internal sealed class PizzaLedger : Behaviour
{
    private readonly Dictionary<Chef, double> carried = [];
    private readonly Dictionary<Delivery, bool> onRun = [];

    public double Cooked { get; private set; }

    public double Sold { get; private set; }

    /// <summary>Takes in what changed since the last look; call it once more after the last frame.</summary>
    public void Look()
    {
        foreach (var chef in World.FindAll<Chef>())
        {
            var before = carried.GetValueOrDefault(chef);
            if (before > 0 && chef.pizza == 0)
            {
                Cooked += before * chef.kitchen!.boostMult;
            }

            carried[chef] = chef.pizza;
        }

        foreach (var man in World.FindAll<Delivery>())
        {
            if (onRun.GetValueOrDefault(man) && !man.isMoving)
            {
                Sold += man.totalPizzaAmount;
            }

            onRun[man] = man.isMoving;
        }
    }

    protected override void OnTick(float deltaSeconds) => Look();
}
