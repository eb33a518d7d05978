/*
 * Checks the upgrade panels of the kitchen, the elevator and the sales department, together with
 * the matching signs on the tower. A test starts either a new game or one whose saved record it
 * edits first, and only then uses the Game and Chain helpers, which act on the running game. It
 * pays by adding coins to the wallet, upgrades by a click, a tap or a direct call, and reads back
 * texts, sliders and particle effects. The floors share one kitchen panel, so several tests check
 * that it shows the floor that was opened last.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Presentation;
using PizzaHeights.Production;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

public class DepartmentPanelTests
{
    private const string Kitchen = "Canvas/Panels/KitchenPanel/";
    private const string Elevator = "Canvas/Panels/ElevatorPanel/";
    private const string Sales = "Canvas/Panels/SalesPanel/";
    /// <summary>
    /// Joins a figure to its gain on a second, smaller line. A test adds the number and the closing
    /// bracket, so "2.00" + Gain + "0.01)" means 2.00 with (+0.01) beneath it.
    /// </summary>
    private const string Gain = "\n<#3B8A4C><size=80%>(+";

    [Fact]
    public void A_new_game_shows_each_panel_with_its_level_next_milestone_figures_and_price()
    {
        using var host = Game.Running();

        Assert.Equal("LV <#43536c><size=170%>1", host.Text(Elevator + "Level"));
        Assert.Equal("10", host.Text(Elevator + "TargetLevel"));
        Assert.Equal("2.00" + Gain + "0.01)", host.Text(Elevator + "SpeedValue"));
        Assert.Equal("30" + Gain + "4)", host.Text(Elevator + "CapacityValue"));
        // The same price stands on the tower's button and on the panel's own, so both texts are
        // checked.
        Assert.Equal("250", host.Text("Tower/SalesDepartment/ElevatorButton/Price"));
        Assert.Equal("250", host.Text(Elevator + "UpgradeButton/Price"));
        Assert.Equal("LV <#43536c><size=170%>1", host.Text(Sales + "Level"));
        Assert.Equal("3.00" + Gain + "0.01)", host.Text(Sales + "Walking speedValue"));
        Assert.Equal("10" + Gain + "1)", host.Text(Sales + "Pizzas per runValue"));
        Assert.Equal("1 / 3 ", host.Text(Sales + "Delivery menValue"));
        Assert.Equal("10", host.Text("Tower/SalesDepartment/PizzaPrice"));
    }

    [Fact]
    public void The_first_kitchen_upgrade_shows_the_small_gains_it_really_gives_instead_of_nothing()
    {
        using var host = Game.Running();

        host.Click("Tower/Floor0/Unlocked/UpgradeButton");

        // A gain of 0.005 needs a third decimal and 0.26 needs decimals beside the whole number 3;
        // rounded like the figures themselves, they would be misstated or vanish.
        Assert.Equal("1.00" + Gain + "0.005)", host.Text(Kitchen + "Walking speedValue"));
        Assert.Equal("3" + Gain + "0.26)", host.Text(Kitchen + "Pizzas per batchValue"));
    }

    [Fact]
    public void With_two_chefs_the_kitchen_panel_counts_them_out_of_3_without_the_sales_panel_s_trailing_space()
    {
        using var host = Chain.StartFrom(record =>
        {
            // Level 25 gives both stations two workers, so the two texts can be compared in one
            // run and differ only in the trailing space.
            record.KitchensLevels = [25];
            record.SalesDepLevel = 25;
        });

        host.Click("Tower/Floor0/Unlocked/UpgradeButton");

        Assert.Equal("2 / 3", host.Text(Kitchen + "ChefsValue"));
        Assert.Equal("2 / 3 ", host.Text(Sales + "Delivery menValue"));
        Assert.Equal("LV <#43536c><size=170%>25", host.Text(Kitchen + "Level"));
        Assert.Equal("50", host.Text(Kitchen + "TargetLevel"));
    }

    /// <summary>
    /// The gain is the next value minus the current one: 2.012 - 2 shows as 0.01, and 1,322,500 -
    /// 1,000,000 as 322.5K. An unchanged speed of 15 still shows a gain, of 0.00.
    /// </summary>
    [Theory]
    [InlineData(2f, 2.012, 2500.0, 2750.0, "2.00" + Gain + "0.01)", "2.5K" + Gain + "250)")]
    [InlineData(15f, 15f, 30.0, 33.0, "15.00" + Gain + "0.00)", "30" + Gain + "3)")]
    [InlineData(1.5f, 1.8108, 1_000_000.0, 1_322_500.0, "1.50" + Gain + "0.31)", "1M" + Gain + "322.5K)")]
    public void The_elevator_panel_previews_what_the_levels_give_its_speed_and_capacity(float speed, double nextSpeed, double capacity, double nextCapacity, string speedText, string capacityText)
    {
        using var host = Game.Running();
        var view = host.World.Find("Canvas/Panels/ElevatorPanel")!.GetComponent<ElevatorUI>()!;

        // Calls the view directly, so figures that a new game's elevator does not have can be
        // tried.
        view.UpgradeUI(new FigureGain(speed, nextSpeed), new FigureGain(capacity, nextCapacity), 100, new LevelQuote(1, 100, true), 3, 10);

        Assert.Equal(speedText, host.Text(Elevator + "SpeedValue"));
        Assert.Equal(capacityText, host.Text(Elevator + "CapacityValue"));
    }

    /// <summary>
    /// Reaching a milestone makes it the lower end at once: level 9 lies in 0 to 10, but level 10
    /// in 10 to 25. At 100000 the bar starts at the level itself and no upper end is checked.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(9, 0, 10)]
    [InlineData(10, 10, 25)]
    [InlineData(25, 25, 50)]
    [InlineData(99, 50, 100)]
    [InlineData(100, 100, 150)]
    [InlineData(100000, 100000, null)]
    public void The_level_bar_runs_from_the_last_milestone_passed_to_the_next(int level, int min, int? max)
    {
        using var host = Chain.StartFrom(record => record.ElevatorLevel = level);

        var bar = host.World.Find(Elevator + "LevelBar")!.GetComponent<Slider>()!;

        Assert.Equal(min, bar.MinValue);
        Assert.Equal(level, bar.Value);
        if (max is { } next)
        {
            Assert.Equal(next, bar.MaxValue);
        }
    }

    [Fact]
    public void Opening_a_floor_s_panel_after_another_floor_reached_a_milestone_shows_its_own_range()
    {
        using var host = Chain.StartFrom(record =>
        {
            record.KitchenCount = 3;
            // Floor 0 is one level short of the milestone at 10 and floor 1 is well below it, so
            // their bars need different ranges.
            record.KitchensLevels = [9, 3];
        });
        Game.Wallet.AddCoin(Chain.Floor(0).price);
        Chain.Floor(0).Upgrade();
        var bar = host.World.Find(Kitchen + "LevelBar")!.GetComponent<Slider>()!;
        Assert.Equal((10f, 25f), (bar.MinValue, bar.MaxValue));

        Chain.Floor(1).OpenUpgradePanel();

        // If only the value were refreshed, level 3 would sit below the lower end of 10 left by
        // floor 0.
        Assert.Equal((0f, 10f, 3f), (bar.MinValue, bar.MaxValue, bar.Value));
        Assert.Same(Chain.Floor(1), Chain.Tower.currentKitchen);
        Assert.Equal("LV <#43536c><size=170%>3", host.Text(Kitchen + "Level"));
    }

    [Theory]
    [InlineData(Elevator)]
    [InlineData(Sales)]
    [InlineData(Kitchen)]
    public void Each_price_refresh_plays_the_panel_s_burst_once_and_an_unpaid_upgrade_plays_none(string panel)
    {
        using var host = Game.Running();
        var burst = host.World.Find(panel + "UpgradeBurst")!.GetComponent<ParticleEffect>()!;
        var atStart = burst.PlayCount;
        Chain.Floor(0).OpenUpgradePanel();
        var opened = burst.PlayCount;
        var station = panel == Elevator ? "elevator" : panel == Sales ? "sales" : "kitchen";

        StationFigures.Upgrade(station);
        // The wallet cannot yet pay for the upgrade, so this first call has to leave the burst
        // alone.
        Assert.Equal(opened, burst.PlayCount);
        Game.Wallet.AddCoin(StationFigures.Of(station).Price);
        StationFigures.Upgrade(station);

        Assert.Equal(opened + 1, burst.PlayCount);
        // The start alone already plays the elevator's burst once and the sales burst twice, so
        // the test compares counts with earlier ones. Opening floor 0's panel adds one to the
        // kitchen's burst only.
        Assert.Equal(panel == Kitchen ? 0 : panel == Elevator ? 1 : 2, atStart);
        Assert.Equal(panel == Kitchen ? 1 : atStart, opened);
    }

    /// <summary>Later siblings draw over earlier ones: the burst sprays from behind the button, under the new price.</summary>
    [Theory]
    [InlineData(Kitchen)]
    [InlineData(Elevator)]
    [InlineData(Sales)]
    public void The_purchase_burst_is_drawn_behind_the_upgrade_button_so_it_never_covers_the_new_price(string panel)
    {
        using var host = Game.Running();
        var card = host.World.Find(panel.TrimEnd('/'))!;
        var burst = host.World.Find(panel + "UpgradeBurst")!;
        var button = host.World.Find(panel + "UpgradeButton")!;

        // Comparing positions in the child list means something only between siblings, so the
        // shared parent is checked first.
        Assert.Same(card, burst.Parent);
        Assert.True(card.Children.ToList().IndexOf(burst) < card.Children.ToList().IndexOf(button), "the burst draws over the button");
        Assert.Equal(button.Position, burst.Position);
    }

    [Theory]
    [InlineData("Tower/Floor0/Unlocked/UpgradeButton", "Canvas/Panels/KitchenPanel")]
    [InlineData("Tower/SalesDepartment/UpgradeButton", "Canvas/Panels/SalesPanel")]
    [InlineData("Tower/SalesDepartment/ElevatorButton", "Canvas/Panels/ElevatorPanel")]
    public void A_tap_on_an_upgrade_button_of_the_tower_opens_its_panel(string button, string panel)
    {
        using var host = Game.Running();

        Tap(host, button);

        Assert.True(host.IsShown(panel));
    }

    [Fact]
    public void A_tap_on_the_kitchen_panel_s_upgrade_button_upgrades_the_floor_whose_panel_was_opened()
    {
        using var host = Game.Running();
        // Pays for exactly one upgrade, so the floor ends at level 2, which the panel and the sign
        // on the floor must both show.
        Game.Wallet.AddCoin(Chain.Floor(0).price);

        host.Click("Tower/Floor0/Unlocked/UpgradeButton");
        Tap(host, Kitchen + "UpgradeButton");

        Assert.Equal(2, Chain.Floor(0).Level);
        Assert.Equal("LV <#43536c><size=170%>2", host.Text(Kitchen + "Level"));
        Assert.Equal("Level: 2", host.Text("Tower/Floor0/Unlocked/Level"));
    }

    [Fact]
    public void A_tap_on_the_locked_floor_buys_it_and_its_upgrade_button_then_opens_its_own_panel()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(Chain.Tower.newFloorPrice);

        Tap(host, "Tower/Floor1/Locked/UnlockButton");
        host.Click("Tower/Floor1/Unlocked/UpgradeButton");

        // Buying a floor puts the next one up for sale, so there are three: the first, the bought
        // one and a locked one priced at 750K.
        Assert.Equal(3, Chain.Tower.kitchens.Count);
        // The wallet was given just the floor's price, so an empty wallet shows that it was
        // charged once and in full.
        Assert.Equal(0, Game.Wallet.GetCoin());
        Assert.Same(Chain.Floor(1), Chain.Tower.currentKitchen);
        Assert.Equal("750K", Chain.Floor(2).unlockPriceText!.Text);
    }

    [Fact]
    public void The_shop_front_shows_the_sales_department_s_stock_as_it_changes()
    {
        using var host = Game.Running();
        // With the elevator off, no pizzas arrive from it, so the stock changes only through the
        // calls below and the sales runs.
        host.World.Find("TowerFront/Elevator")!.SetActive(false);

        Chain.Sales.TakePizza(1500);
        Assert.Equal("1.5K", host.Text("Tower/SalesDepartment/Stock"));
        Assert.Equal("1.5K", host.Text(Sales + "In stockValue"));

        host.RunFor(0.6);
        // One delivery run takes 10 pizzas, so 1500 falls to 1490, which is shown as 1.49K.
        Assert.Equal("1.49K", host.Text("Tower/SalesDepartment/Stock"));
    }

    [Fact]
    public void A_start_shows_the_saved_sales_stock_on_the_shop_front()
    {
        // The second callback works on the started game and turns the elevator off, so that
        // nothing is added to the saved 40.
        using var host = Chain.StartFrom(record => record.SalesDepPizzaCount = 40, started => started.World.Find("TowerFront/Elevator")!.SetActive(false));

        Assert.Equal("40", host.Text("Tower/SalesDepartment/Stock"));
    }

    /// <summary>
    /// The second chef comes at level 25 and the third at level 75, so each case starts one level
    /// earlier.
    /// </summary>
    [Theory]
    [InlineData(24, "2 / 3")]
    [InlineData(74, "3 / 3")]
    public void The_upgrade_that_brings_a_chef_counts_him_on_the_open_panel_at_once(int level, string chefs)
    {
        using var host = Chain.StartFrom(record => record.KitchensLevels = [level]);
        host.Click("Tower/Floor0/Unlocked/UpgradeButton");
        Game.Wallet.AddCoin(Chain.Floor(0).price);

        host.Click(Kitchen + "UpgradeButton");

        Assert.Equal(chefs, host.Text(Kitchen + "ChefsValue"));
        // The list can also hold chefs who are not active yet, so only the active ones are counted
        // against the floor's own number.
        Assert.Equal(Chain.Floor(0).chef, Chain.Floor(0).chefList.Count(chef => chef.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(Kitchen, "kitchen")]
    [InlineData(Elevator, "elevator")]
    [InlineData(Sales, "sales")]
    public void Reaching_a_milestone_on_a_panel_bursts_into_sparkles_and_shows_the_gems_it_paid(string panel, string station)
    {
        // Level 9 is one upgrade short of the milestone at 10.
        using var host = Chain.StartFrom(record => StationFigures.SaveLevel(record, station, 9));
        host.Click(OpenerOf(station));
        var burst = host.World.Find(panel + "MilestoneBurst")!.GetComponent<ParticleEffect>()!;
        // The panel announces the reward before the upgrade is bought, and the badge must later
        // show the same amount.
        Assert.Equal("+2", host.Text(panel + "MilestoneGems"));

        Game.Wallet.AddCoin(StationFigures.Of(station).Price);
        host.Click(panel + "UpgradeButton");
        host.Step();

        Assert.Equal((1, BurstKind.Sparkles), (burst.PlayCount, burst.Kind));
        Assert.True(host.IsShown(panel + "MilestoneBadge"), "no badge of the gems paid");
        Assert.Equal("+2", host.Text(panel + "MilestoneBadge/Gems"));
        Assert.Equal(2, Game.Wallet.Gem());
        // With 10 reached, the panel already points to the next milestone.
        Assert.Equal("25", host.Text(panel + "TargetLevel"));

        // One step has passed since the click, so running for the full show time takes the badge
        // just past its end.
        host.RunFor(MilestoneCue.ShowSeconds);
        Assert.False(host.IsShown(panel + "MilestoneBadge"), "the badge stays");
    }

    [Theory]
    [InlineData(Kitchen, "kitchen")]
    [InlineData(Elevator, "elevator")]
    [InlineData(Sales, "sales")]
    public void An_upgrade_to_a_level_that_is_no_milestone_plays_no_milestone_cue(string panel, string station)
    {
        using var host = Game.Running();
        host.Click(OpenerOf(station));
        Game.Wallet.AddCoin(StationFigures.Of(station).Price);

        host.Click(panel + "UpgradeButton");
        host.Step();

        // The upgrade goes from level 1 to 2, well short of 10, so neither the sparkles nor the
        // badge may appear.
        Assert.Equal(0, host.World.Find(panel + "MilestoneBurst")!.GetComponent<ParticleEffect>()!.PlayCount);
        Assert.False(host.IsShown(panel + "MilestoneBadge"));
    }

    [Fact]
    public void The_kitchen_panel_names_the_floor_it_shows()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(Chain.Tower.newFloorPrice);
        host.Click("Tower/Floor1/Locked/UnlockButton");

        host.Click("Tower/Floor0/Unlocked/UpgradeButton");
        host.Step();
        // Floors count from 0 in paths but from 1 in the title, so Floor0 reads "Floor 1".
        Assert.Equal("Floor 1 kitchen", host.Text(Kitchen + "Title"));

        host.Click("Canvas/CloseButton");
        host.Click("Tower/Floor1/Unlocked/UpgradeButton");
        host.Step();
        Assert.Equal("Floor 2 kitchen", host.Text(Kitchen + "Title"));
    }

    [Fact]
    public void The_shop_front_captions_its_stock_and_its_price_and_shows_the_price_beside_the_coin()
    {
        using var host = Game.Running();

        Assert.Equal("In stock", host.Text("Tower/SalesDepartment/StockCaption"));
        Assert.Equal("Pizza price", host.Text("Tower/SalesDepartment/PriceCaption"));
        Assert.Equal("pizza-coin", host.World.Find("Tower/SalesDepartment/PriceCoin")!.GetComponent<Image>()!.Sprite);

        // The argument is a percentage: 10 per cent on a price of 10 gives 11, where adding 10
        // coins would give 20.
        Chain.Sales.PlusPrice(10);

        Assert.Equal("11", host.Text("Tower/SalesDepartment/PizzaPrice"));
    }

    /// <summary>
    /// The elevator's button hangs on the sales department in the tower. Names other than "kitchen"
    /// and "elevator" fall through to the sales button.
    /// </summary>
    private static string OpenerOf(string station) => station switch
    {
        "kitchen" => "Tower/Floor0/Unlocked/UpgradeButton",
        "elevator" => "Tower/SalesDepartment/ElevatorButton",
        _ => "Tower/SalesDepartment/UpgradeButton",
    };

    /// <summary>A press and release on the button where the player sees it: through the camera for the tower.</summary>
    private static void Tap(HeadlessHost host, string path)
    {
        var button = host.World.Find(path)!;
        // An object under a Canvas already has its position in screen pixels, so only objects
        // without one are converted by the camera.
        var onScreen = button.GetComponentInParent<Canvas>() is null ? host.World.MainCamera!.WorldToScreen(button.Position) : button.Position;
        host.Touch(TouchPhase.Began, onScreen);
        host.Step();
        host.Touch(TouchPhase.Ended, onScreen);
        host.Step();
    }
}
