/*
 * Follows one chef through cooking, carrying, putting down and walking back, and checks his state,
 * animator flags and timing. The constructor switches the elevator off and picks the first chef of
 * floor 0, and the tests then step frames until a visible change such as pizza in hand or stock on
 * the counter. Waits are chained, so each one relies on the state in which the previous one
 * stopped.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Production;

/// <summary>A chef of floor 0 at work, with the elevator out of service so the counter only fills.</summary>
public sealed class ChefTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so every test has a game of its own,
    /// which Dispose ends.
    /// </summary>
    private readonly HeadlessHost host = Game.Running();
    private readonly Kitchen floor;
    private readonly Chef chef;

    public ChefTests()
    {
        host.World.Find("TowerFront/Elevator")!.SetActive(false);
        floor = Chain.Floor(0);
        chef = floor.chefList[0];
    }

    public void Dispose() => host.Dispose();

    private Animator Animator => chef.animator!;

    [Fact]
    public void The_batch_lands_the_frame_the_chef_reaches_the_counter_and_he_turns_back_in_that_frame()
    {
        // Pizza in hand marks the end of cooking, so the carry flag must already have replaced the
        // cook flag.
        host.StepUntil(() => chef.pizza > 0, maxSeconds: 5);
        Assert.True(Animator.GetBool("Carry"));
        Assert.False(Animator.GetBool("Cook"));

        // The positions are compared exactly, so the chef must land on the counter without
        // overshooting. The checks below then look at that very frame.
        host.StepUntil(() => chef.GameObject.Position == chef.floorManager.Position, maxSeconds: 5);

        Assert.Equal(floor.perPizza, floor.totalPizzaAmount);
        Assert.Equal(0, chef.pizza);
        Assert.Same(chef.chefsTable, chef.target);
        Assert.True(chef.isMoving);
        Assert.True(Animator.GetBool("Back"));
        Assert.False(Animator.GetBool("Carry"));
        Assert.Equal(NumberFormat.Amount(floor.perPizza, NumberFormat.NewUnitTable()), host.Text("Tower/Floor0/Unlocked/Stock"));
    }

    [Fact]
    public void Back_at_the_table_the_chef_cooks_the_next_batch_for_the_floor_s_cooking_time()
    {
        host.StepUntil(() => floor.totalPizzaAmount > 0, maxSeconds: 5);
        // When the stock appears the chef is already walking back, so the next frame in which he
        // stands still finds him at the table.
        host.StepUntil(() => !chef.isMoving, maxSeconds: 5);
        Assert.True(Animator.GetBool("Cook"));
        Assert.False(Animator.GetBool("Back"));
        var cookingFrom = host.World.Clock.GameSeconds;

        host.StepUntil(() => chef.pizza > 0, maxSeconds: 5);

        // The tolerance of 0.05 seconds allows for time advancing in whole frames.
        Assert.Equal(floor.cookSpeed, host.World.Clock.GameSeconds - cookingFrom, 0.05);
    }

    [Fact]
    public void A_chef_whose_table_is_the_counter_puts_down_a_batch_every_cooking_time()
    {
        // With table and counter at one point there is no way to walk, so the time between
        // deliveries is the cooking time alone.
        chef.chefsTable = chef.floorManager;
        // The first batch is left out of the measurement, which starts from a completed delivery.
        host.StepUntil(() => floor.totalPizzaAmount > 0, maxSeconds: 5);
        var deliveries = new List<double>();
        var stock = floor.totalPizzaAmount;

        while (deliveries.Count < 5)
        {
            host.Step();
            // With the elevator off nothing takes stock away, so a rise marks one delivery.
            if (floor.totalPizzaAmount > stock)
            {
                deliveries.Add(host.World.Clock.GameSeconds);
                stock = floor.totalPizzaAmount;
            }
        }

        // Pairing the list with itself shifted by one turns five delivery times into four gaps.
        Assert.All(deliveries.Zip(deliveries.Skip(1), (a, b) => b - a), gap => Assert.Equal(floor.cookSpeed, gap, 0.05));
    }

    [Fact]
    public void A_working_chef_walks_no_further_than_between_his_table_and_the_counter()
    {
        var table = chef.chefsTable.Position;
        var counter = chef.floorManager.Position;

        for (var frame = 0; frame < 600; frame++)
        {
            host.Step();
            // The two distances add up to the full way just for points on the line between table
            // and counter. With 4 between them, a chef 1 beyond the counter would give 5 + 1 = 6.
            var along = System.Numerics.Vector2.Distance(chef.GameObject.Position, table) + System.Numerics.Vector2.Distance(chef.GameObject.Position, counter);
            Assert.Equal(System.Numerics.Vector2.Distance(table, counter), along, 3);
        }
    }
}
