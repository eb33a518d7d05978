/*
 * Tests what the stations share: handing out stock, filling up from another station and finding
 * the next milestone. MilestoneProbe stands in for a real station and opens the protected target
 * to the tests. StationWithLabel puts a probe and a label on one object, and the label's marker
 * text reveals whether an operation refreshed it.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Production;

public class DepartmentTests
{
    /// <summary>
    /// The amount handed out is the smaller of stock and request, and the label rounds what is
    /// left, so 29.5 reads 30. A negative request works as a return: asking 50 for -10 hands out
    /// -10 and leaves 60.
    /// </summary>
    [Theory]
    [InlineData(50.0, 50.0, 50.0, 0.0, "0")]
    [InlineData(50.0, 80.0, 50.0, 0.0, "0")]
    [InlineData(50.0, 0.0, 0.0, 50.0, "50")]
    [InlineData(50.0, 20.5, 20.5, 29.5, "30")]
    [InlineData(50.0, -10.0, -10.0, 60.0, "60")]
    [InlineData(2500.0, 1000.0, 1000.0, 1500.0, "1.5K")]
    public void Collect_hands_out_at_most_the_stock_and_shows_what_is_left(double stock, double request, double handedOut, double left, string shown)
    {
        using var host = TestWorlds.Game();
        var (station, label) = StationWithLabel(host, stock);

        var result = station.Collect(request);

        Assert.Equal(handedOut, result);
        Assert.Equal(left, station.totalPizzaAmount);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_collector_above_its_capacity_gives_back_the_excess_and_ends_at_capacity()
    {
        using var host = TestWorlds.Game();
        var (kitchen, _) = StationWithLabel(host, 10);
        var (cabin, _) = StationWithLabel(host, 30);
        cabin.maxCapacity = 25;

        // The free capacity is 25 - 30 = -5, so the kitchen is asked for a negative amount and
        // goes from 10 to 15.
        cabin.CollectPizza(kitchen);

        Assert.Equal(25, cabin.totalPizzaAmount);
        Assert.Equal(15, kitchen.totalPizzaAmount);
    }

    [Fact]
    public void CollectPizza_fills_the_free_capacity_and_refreshes_only_the_target_label()
    {
        using var host = TestWorlds.Game();
        var (kitchen, kitchenLabel) = StationWithLabel(host, 1500);
        var (cabin, cabinLabel) = StationWithLabel(host, 100);
        cabin.maxCapacity = 1000;

        // The free capacity is 1000 - 100 = 900, which leaves 600 of the kitchen's 1500. The
        // collector's own label keeps its marker, so refreshing it is up to the caller.
        cabin.CollectPizza(kitchen);

        Assert.Equal(1000, cabin.totalPizzaAmount);
        Assert.Equal(600, kitchen.totalPizzaAmount);
        Assert.Equal("600", kitchenLabel.Text);
        Assert.Equal("untouched", cabinLabel.Text);
    }

    /// <summary>
    /// A level that sits on a milestone already aims at the following one, so 10 gives 25. From
    /// 100000 on there is no higher milestone and the earlier target, 777 here, stays.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(9, 10)]
    [InlineData(10, 25)]
    [InlineData(24, 25)]
    [InlineData(99999, 100000)]
    [InlineData(100000, 777)]
    [InlineData(250000, 777)]
    public void The_next_milestone_is_the_first_above_the_level_and_past_the_last_the_old_one_stays(int level, int target)
    {
        // The probe is created without a world, as the milestone search needs just the level and
        // the old target.
        var station = new MilestoneProbe { Level = level };
        station.SetTarget(777);

        station.Recompute();

        Assert.Equal(target, station.Target);
    }

    [Fact]
    public void GivePizza_adds_to_the_stock_without_touching_the_label()
    {
        using var host = TestWorlds.Game();
        var (station, label) = StationWithLabel(host, 1.5);

        station.GivePizza(2.25);

        // Both amounts and their sum are exact in binary, so no tolerance is needed.
        Assert.Equal(3.75, station.totalPizzaAmount);
        Assert.Equal("untouched", label.Text);
    }

    private static (Department Station, Label Label) StationWithLabel(PizzaHeights.Headless.HeadlessHost host, double stock)
    {
        var holder = host.World.CreateObject("Probe");
        var label = holder.AddComponent<Label>();
        // A text that no amount would produce, so a refresh cannot go unnoticed.
        label.Text = "untouched";
        Department station = holder.AddComponent<MilestoneProbe>();
        station.pizzaCountText = label;
        // The stock is set directly, which leaves the label's marker in place.
        station.totalPizzaAmount = stock;
        return (station, label);
    }

    /// <summary>A station of no particular kind: what the three share, with none of their own steps.</summary>
    private sealed class MilestoneProbe : Department
    {
        public int Target => targetRewardLevel;

        /// <summary>
        /// Plants a recognisable old target, so a test can tell a kept value from a newly found
        /// one.
        /// </summary>
        public void SetTarget(int value) => targetRewardLevel = value;

        public void Recompute() => GetRewardLevel();

        public override double NextLevelPrice => 1;

        /// <summary>
        /// The probe has no panel, and the operations tested here do not need one.
        /// </summary>
        protected override DepertmantUI? View => null;

        /// <summary>
        /// Left empty like the overrides below: these tests collect, give and search milestones but
        /// do not upgrade.
        /// </summary>
        public override void UpgradeStat()
        {
        }

        public override void SetUpgradeUI()
        {
        }

        protected override void StoreLevel(PlayerData record)
        {
        }

        protected override void MilestoneReward()
        {
        }

        protected override void ShowMilestone(int gems)
        {
        }

        protected override void AnnounceLevel()
        {
        }

        protected override void ShowLevel()
        {
        }
    }
}
