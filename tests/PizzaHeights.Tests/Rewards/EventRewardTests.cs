/*
 * Follows the timed gift card from its first showing to the payment by Collect or by the doubled
 * collect after an ad. Most tests script ChosenRandom, start the game, run 121 seconds to get past
 * a drawn wait of 120, and then click the card by its path. Choose takes a range and the values to
 * be drawn from it in turn: 120 to 180 is the wait in seconds, 4 to 8 the number of batches paid.
 * Payments are measured as the change of the wallet around the click.
 */
using PizzaHeights.Production;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;
using static PizzaHeights.Tests.Support.RewardGame;
using PizzaHeights.Tests.Presentation.Tutorial;

namespace PizzaHeights.Tests.Rewards;

public class EventRewardTests
{
    [Theory]
    [InlineData(120, false)]
    [InlineData(179, false)]
    [InlineData(150, true)]
    public void The_first_panel_shows_after_the_drawn_120_to_179_real_seconds_also_across_a_pause(int seconds, bool pauseOnTheWay)
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, seconds));
        if (pauseOnTheWay)
        {
            // Only 30 seconds pass in play and 150 more during the pause, so the card can be due
            // on the first frame afterwards only if the wait goes on while paused.
            host.RunFor(30);
            host.Pause(true);
            host.RunFor(seconds);
            host.Pause(false);
            host.Step();
            Assert.True(host.World.Find(EventCard)!.ActiveSelf, "the panel did not show on the first frame after the pause");
            return;
        }

        // Half a second before and a tenth after the drawn moment enclose it from both sides.
        host.RunFor(seconds - 0.5);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf, $"the panel showed before {seconds} s");
        host.RunFor(0.6);
        Assert.True(host.World.Find(EventCard)!.ActiveSelf, $"the panel did not show at {seconds} s");
    }

    [Fact]
    public void Unchosen_the_first_panel_shows_between_120_and_179_seconds()
    {
        using var host = Start();

        // Without a scripted draw the wait may be any in the range: 119.9 seconds lies before the
        // earliest, and 60 more make 179.9, past the latest of 179.
        host.RunFor(119.9);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf);
        host.RunFor(60);
        Assert.True(host.World.Find(EventCard)!.ActiveSelf);
    }

    [Fact]
    public void Two_openings_may_show_two_amounts_and_the_collect_pays_the_last()
    {
        // The wait is 120, the first opening draws 4 batches and the second, through the gift
        // button, draws 7.
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120).Choose(4, 8, 4, 7));
        host.RunFor(121);
        var first = host.Text(EventCard + "/Amount");

        host.Click(EventCard + "/Later");
        host.Click("Canvas/Gift");
        var second = host.Text(EventCard + "/Amount");
        Assert.Equal("7 batches from every chef at today's price", host.Text(EventCard + "/Info").Replace('\n', ' '));
        var before = Game.Wallet.GetCoin();
        host.Click(EventCard + "/Collect");

        // One batch of the whole tower at the current price, the unit both amounts are multiples
        // of.
        var perMinute = TowerManager.Instiance!.Calculate(1) * SalesDepartment.Instiance!.Price();
        Assert.Equal((4 * perMinute).ToString(System.Globalization.CultureInfo.InvariantCulture), first);
        Assert.Equal((7 * perMinute).ToString(System.Globalization.CultureInfo.InvariantCulture), second);
        // The second draw replaces the first: 7 batches are paid, neither 4 nor 11.
        Assert.Equal(7 * perMinute, Game.Wallet.GetCoin() - before);
        Assert.Equal(0, Events.reward);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("tr")]
    [InlineData("it")]
    [InlineData("de")]
    [InlineData("es")]
    public void The_card_s_close_button_stands_clear_of_its_title_whose_text_fits_its_box(string language)
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120), language: language);
        host.RunFor(121);
        var title = host.World.Find(EventCard + "/Title")!;
        var close = host.World.Find(EventCard + "/Later")!;

        // Two boxes are apart when their centres differ on at least one axis by half the sum of
        // their sizes: widths of 100 and 40 need 70. Boxes that only touch count as apart.
        var apart = Math.Abs(title.Position.X - close.Position.X) >= (title.Size.X + close.Size.X) / 2f
            || Math.Abs(title.Position.Y - close.Position.Y) >= (title.Size.Y + close.Size.Y) / 2f;
        Assert.True(apart, $"the close button at {close.Position} covers the title's box at {title.Position}");
        // Layout problems elsewhere on the screen are left out; only the title and the info line
        // matter here.
        var problems = LayoutCheck.Problems(host.World).Where(problem => problem.StartsWith(EventCard + "/Title", StringComparison.Ordinal) || problem.StartsWith(EventCard + "/Info", StringComparison.Ordinal)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_card_s_line_names_the_batches_of_every_chef_it_pays()
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120).Choose(4, 8, 5));
        host.RunFor(121);

        Assert.Equal("5 batches from every chef at today's price", host.Text(EventCard + "/Info").Replace('\n', ' '));
        // Only the first floor is open in a new game, so its yield per chef times its chefs is the
        // whole tower's batch.
        Assert.Equal(5 * Chain.Floor(0).perPizza * Chain.Floor(0).chef * SalesDepartment.Instiance!.Price(), Events.reward);
    }

    [Fact]
    public void The_doubled_collect_pays_exactly_twice_the_amount_shown_and_restarts_the_timer()
    {
        // The second value, 150, is the wait that begins after the collect.
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120, 150));
        host.RunFor(121);
        var shown = Events.reward;
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Text(EventCard + "/Amount"));

        // Without the tower no sale can slip into the wallet while the ad runs, so the difference
        // is the gift alone.
        host.World.Find("Tower")!.SetActive(false);
        host.Click(EventCard + "/Double");
        var before = Game.Wallet.GetCoin();
        host.WatchAd();

        Assert.Equal(2 * shown, Game.Wallet.GetCoin() - before);
        Assert.Equal(0, Events.reward);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf);
        // Counted from the collect: nothing at 149 seconds, the card at 150.5.
        host.RunFor(149);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf, "the next panel came before its 150 s");
        host.RunFor(1.5);
        Assert.True(host.World.Find(EventCard)!.ActiveSelf, "the timer did not start again after the doubled collect");
    }

    [Fact]
    public void A_doubled_collect_paid_after_the_card_was_put_away_also_takes_away_its_reopen_button()
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120));
        host.RunFor(121);

        // The ad is asked for while the card is open and ends after it was put away, so the
        // payment arrives while the reopen button is showing.
        host.Click(EventCard + "/Double");
        host.Click(EventCard + "/Later");
        Assert.True(host.World.Find("Canvas/Gift")!.ActiveSelf);
        host.WatchAd();

        Assert.False(host.World.Find("Canvas/Gift")!.ActiveSelf, "a collected gift can still be opened again");
        Assert.False(host.World.Find(EventCard)!.ActiveSelf);
    }

    /// <summary>
    /// First row: 3 floors x 2 pizzas x 12 coins x 5 minutes = 360. Second row: 17.6543 x 10 x 7 =
    /// 1235.801, which the label shortens to 1.24K, and the payment is the 1240 of the label, not
    /// the exact product.
    /// </summary>
    [Theory]
    [InlineData(3, 2.0, 12, 5, "360", 360.0)]
    [InlineData(1, 17.6543, 10, 7, "1.24K", 1240.0)]
    public void The_gift_is_minutes_times_the_floors_production_times_the_price_and_pays_what_its_label_shows(
        int floors, double pizzasPerMinute, int price, int minutes, string shown, double paid)
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120).Choose(4, 8, minutes));
        Game.Wallet.AddCoin(1e9);

        // The tutorial's first dialogue stands over the top of the view, where floor 2 comes, until it is read.
        host.ReadDialogue();
        // Starts at 1 because floor 0 is open from the beginning; the coins added above pay for
        // the unlocking.
        for (var floor = 1; floor < floors; floor++)
        {
            host.Click($"Tower/Floor{floor}/Locked/UnlockButton");
        }

        // Yield, chefs and price are set before the card opens, since the amount is worked out at
        // the opening. One chef on each floor makes the tower's batch simply floors times yield.
        var tower = TowerManager.Instiance!;
        for (var i = 0; i < floors; i++)
        {
            tower.kitchens[i].perPizza = pizzasPerMinute;
            tower.kitchens[i].chef = 1;
        }

        SalesDepartment.Instiance!.price = price;
        host.RunFor(121);
        // Read only now, because the unlocking and the sales of the last 121 seconds have changed
        // the wallet.
        var before = Game.Wallet.GetCoin();
        host.Click(EventCard + "/Collect");

        Assert.Equal(shown, host.Text(EventCard + "/Amount"));
        Assert.Equal(paid, Game.Wallet.GetCoin() - before);
    }
}
