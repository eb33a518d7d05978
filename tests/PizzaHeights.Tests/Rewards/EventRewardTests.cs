using PizzaHeights.Production;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;
using static PizzaHeights.Tests.Support.RewardGame;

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
            host.RunFor(30);
            host.Pause(true);
            host.RunFor(seconds);
            host.Pause(false);
            host.Step();
            Assert.True(host.World.Find(EventCard)!.ActiveSelf, "the panel did not show on the first frame after the pause");
            return;
        }

        host.RunFor(seconds - 0.5);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf, $"the panel showed before {seconds} s");
        host.RunFor(0.6);
        Assert.True(host.World.Find(EventCard)!.ActiveSelf, $"the panel did not show at {seconds} s");
    }

    [Fact]
    public void Unchosen_the_first_panel_shows_between_120_and_179_seconds()
    {
        using var host = Start();

        host.RunFor(119.9);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf);
        host.RunFor(60);
        Assert.True(host.World.Find(EventCard)!.ActiveSelf);
    }

    [Fact]
    public void Two_openings_may_show_two_amounts_and_the_collect_pays_the_last()
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120).Choose(4, 8, 4, 7));
        host.RunFor(121);
        var first = host.Text(EventCard + "/Amount");

        host.Click(EventCard + "/Later");
        host.Click("Canvas/Gift");
        var second = host.Text(EventCard + "/Amount");
        var before = Game.Wallet.GetCoin();
        host.Click(EventCard + "/Collect");

        var perMinute = TowerManager.Instiance!.Calculate(1) * SalesDepartment.Instiance!.Price();
        Assert.Equal((4 * perMinute).ToString(System.Globalization.CultureInfo.InvariantCulture), first);
        Assert.Equal((7 * perMinute).ToString(System.Globalization.CultureInfo.InvariantCulture), second);
        Assert.Equal(7 * perMinute, Game.Wallet.GetCoin() - before);
        Assert.Equal(0, Events.reward);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf);
    }

    [Fact]
    public void The_doubled_collect_pays_exactly_twice_the_amount_shown_and_restarts_the_timer()
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120, 150));
        host.RunFor(121);
        var shown = Events.reward;
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Text(EventCard + "/Amount"));

        host.World.Find("Tower")!.SetActive(false);
        host.Click(EventCard + "/CollectX2");
        var before = Game.Wallet.GetCoin();
        host.WatchAd();

        Assert.Equal(2 * shown, Game.Wallet.GetCoin() - before);
        Assert.Equal(0, Events.reward);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf);
        host.RunFor(149);
        Assert.False(host.World.Find(EventCard)!.ActiveSelf, "the next panel came before its 150 s");
        host.RunFor(1.5);
        Assert.True(host.World.Find(EventCard)!.ActiveSelf, "the timer did not start again after the doubled collect");
    }

    [Fact]
    public void Five_minutes_of_three_floors_making_two_pizzas_a_minute_at_a_price_of_12_is_360_coins()
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120).Choose(4, 8, 5));
        Game.Wallet.AddCoin(1e9);
        host.Click("Tower/Floor1/Locked/UnlockButton");
        host.Click("Tower/Floor2/Locked/UnlockButton");
        var tower = TowerManager.Instiance!;
        for (var i = 0; i < 3; i++)
        {
            tower.kitchens[i].perPizza = 2;
            tower.kitchens[i].chef = 1;
        }

        SalesDepartment.Instiance!.price = 12;
        host.RunFor(121);
        var before = Game.Wallet.GetCoin();
        host.Click(EventCard + "/Collect");

        Assert.Equal("360", host.Text(EventCard + "/Amount"));
        Assert.Equal(360, Game.Wallet.GetCoin() - before);
    }

    [Fact]
    public void A_gift_priced_past_a_thousand_pays_the_amount_its_label_shows()
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120).Choose(4, 8, 7));
        TowerManager.Instiance!.kitchens[0].perPizza = 17.6543;
        SalesDepartment.Instiance!.price = 10;
        host.RunFor(121);
        var before = Game.Wallet.GetCoin();
        host.Click(EventCard + "/Collect");

        Assert.Equal("1.24K", host.Text(EventCard + "/Amount"));
        Assert.Equal(1240, Game.Wallet.GetCoin() - before);
    }
}
