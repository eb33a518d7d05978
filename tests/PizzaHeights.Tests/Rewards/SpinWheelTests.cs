/*
 * Tests the gift wheel: where it comes to rest, what it pays, how it turns, and how long it stays
 * away after a spin. ChosenRandom scripts the draws, with the range 1 to 8 choosing the sector,
 * and a spin is played by SpinToTheEnd or by clicks followed by WatchAd. Waiting is tested by
 * setting the host's clock relative to the stored spin date, which SpunAt reads from the running
 * game. The remaining tests check the amounts drawn for the gifts and the text that shows them.
 */
using System.Globalization;
using PizzaHeights.Content;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;
using static PizzaHeights.Tests.Support.RewardGame;

namespace PizzaHeights.Tests.Rewards;

public class SpinWheelTests
{
    /// <summary>
    /// The angle is 5 x 360 plus 45 for each sector: sector 3 gives 1800 + 135 = 1935 and pays
    /// rewards[2].
    /// </summary>
    public static TheoryData<int, float, GiftKind> Draws => new()
    {
        // drawn sector, rest angle after five turns of 45-degree sectors, the kind of rewards[sector - 1]
        { 1, 1845f, GiftKind.Coin },
        { 3, 1935f, GiftKind.ResearchPoint },
        { 7, 2115f, GiftKind.ResearchPoint },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_spin_turns_five_turns_and_the_drawn_sectors_and_grants_the_gift_under_the_pointer(int sector, float angle, GiftKind kind)
    {
        using var host = Start(new ChosenRandom(7).Choose(1, 8, sector));
        host.EarnFreeGems();
        // The tower is switched off so that pizza sales do not change the coins, and the balances
        // are read after the free gems, so the gift is the only difference.
        host.World.Find("Tower")!.SetActive(false);
        var before = (Game.Wallet.GetCoin(), Game.Wallet.Gem(), Game.Wallet.ResearchPoint());

        host.SpinToTheEnd();

        var gift = host.World.Find($"{WheelCard}/Disc/Gift{sector}")!;
        Assert.Equal((8, 5f, 45f), (Wheel.numberOfGift, Wheel.numberCircleRotate, Wheel.angleOfOneGift));
        Assert.True(angle == Wheel.GameObject.LocalRotation, $"rests at {Wheel.GameObject.LocalRotation}, spinning {Wheel.isSpinin}, index {Wheel.index}");
        // The full turns drop out and the sector's own angle remains: 1935 % 360 = 135 = 3 x 45.
        Assert.Equal(sector * 45f, Wheel.GameObject.LocalRotation % 360f);
        Assert.Equal(Wheel.RewardSystem.rewards[sector - 1].GameObject, gift);
        // The gift turns with the disc, so in whichever sector it sat, its centre must end about
        // 255 units from the disc's centre along Y.
        Assert.InRange(gift.Position.Y, Wheel.GameObject.Position.Y - 256f, Wheel.GameObject.Position.Y - 254f);
        var paid = gift.GetComponent<global::PizzaHeights.Rewards.RewardTemplate>()!.rewardItem.value;
        var after = (Game.Wallet.GetCoin(), Game.Wallet.Gem(), Game.Wallet.ResearchPoint());
        // Only the balance of the gift's kind grows; comparing all three together also shows that
        // the other two stayed as they were.
        var expected = kind switch
        {
            GiftKind.Coin => (before.Item1 + paid, before.Item2, before.Item3),
            GiftKind.Gem => (before.Item1, before.Item2 + (int)paid, before.Item3),
            _ => (before.Item1, before.Item2, before.Item3 + (int)paid),
        };
        Assert.Equal(expected, after);
        Assert.True(host.IsShown(GiftWon));
        Assert.Equal(host.Text($"{WheelCard}/Disc/Gift{sector}/Amount"), host.Text(GiftWon + "/Amount"));
        Assert.False(Wheel.isSpinin);
    }

    [Fact]
    public void The_wheel_turns_smoothly_along_its_curve_slowing_to_its_rest()
    {
        using var host = Start(new ChosenRandom(7).Choose(1, 8, 3));
        host.EarnFreeGems();
        host.Click(WheelEntry);
        host.Click(WheelCard + "/Spin");
        host.WatchAd();

        // The angle before the first step is kept too, so the list has one entry more than there
        // were frames.
        var angles = new List<float> { Wheel.GameObject.LocalRotation };
        while (Wheel.isSpinin)
        {
            host.Step();
            angles.Add(Wheel.GameObject.LocalRotation);
        }

        var steps = angles.Zip(angles.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, step => Assert.True(step >= 0f, "the wheel turned back"));
        // The second step is held against the last but one, which keeps the edges of the spin out
        // of the comparison.
        Assert.True(steps[1] > steps[^2] * 10, "the wheel did not slow down towards its rest");
        // At 60 frames a second a spin of 4 seconds, for instance, would give about 240 angles,
        // and 238 to 243 would pass.
        Assert.InRange(angles.Count, (int)(Wheel.timeRotate * 60) - 2, (int)(Wheel.timeRotate * 60) + 3);
    }

    [Fact]
    public void With_no_stored_date_the_wheel_is_available_at_once()
    {
        using var host = Start();

        Assert.True(host.IsShown(WheelEntry));
        Assert.False(host.IsShown("Canvas/BottomBar/WheelSlot/NextSpin"));
        host.Click(WheelEntry);
        Assert.True(Wheel.isUseable);
        Assert.True(Wheel.spinButton.Interactable);
    }

    [Fact]
    public void A_day_after_a_spin_the_wheel_comes_back_and_a_minute_before_it_shows_the_time_left()
    {
        using var host = Start();
        host.EarnFreeGems();
        host.SpinToTheEnd();
        // The gift and then the wheel card are closed, so that the entry in the bottom bar is what
        // the checks below look at.
        host.Click(GiftWon + "/Ok");
        host.Click(WheelCard + "/Close");
        var spunAt = SpunAt();

        // 23:59 after the spin leaves one minute, shown as 00:01:00.
        host.Clock.SetNow(spunAt + TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59));
        host.Step();
        Assert.False(host.IsShown(WheelEntry));
        Assert.Equal("00:01:00", host.Text("Canvas/BottomBar/WheelSlot/NextSpin"));
        Assert.False(Wheel.IsUseable());
        Assert.False(Wheel.spinButton.Interactable);

        // Exactly 24 hours already counts as a day gone by.
        host.Clock.SetNow(spunAt + TimeSpan.FromDays(1));
        host.Step();
        Assert.True(host.IsShown(WheelEntry));
        host.Click(WheelEntry);
        Assert.True(Wheel.isUseable);
        Assert.True(Wheel.spinButton.Interactable);
    }

    [Fact]
    public void A_restart_within_the_day_keeps_the_wheel_unavailable_and_after_it_offers_it_again()
    {
        using var folder = new TempFolder();
        DateTime spunAt;
        using (var host = Start(dataDirectory: folder.Path))
        {
            host.EarnFreeGems();
            host.SpinToTheEnd();
            // Must be read before Quit, since it goes through the data manager of the running
            // game; the second host needs it after this one is closed.
            spunAt = SpunAt();
            host.Quit();
        }

        using (var host = Start(dataDirectory: folder.Path))
        {
            // The clock is set first and the game then restarted, so that the start itself meets
            // the stored date one minute too early.
            host.Clock.SetNow(spunAt + TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59));
            host.Quit();
            host.Restart();
            host.Step();
            Assert.False(host.IsShown(WheelEntry));
            host.Quit();
            // Set while the game is down, so the day ends between two sessions and no running
            // frame sees it happen.
            host.Clock.SetNow(spunAt + TimeSpan.FromHours(24));
            host.Restart();
            host.Step();
            Assert.True(host.IsShown(WheelEntry));
        }
    }

    [Fact]
    public void The_wheel_cannot_be_closed_while_it_turns_and_can_after_the_gift()
    {
        using var host = Start();
        host.EarnFreeGems();
        host.Click(WheelEntry);
        host.Click(WheelCard + "/Spin");
        host.WatchAd();
        host.RunFor(1);

        host.Click(WheelCard + "/Close");
        Assert.True(host.IsShown(WheelCard));

        // One second of the spin is over already, so another full timeRotate surely reaches its
        // end.
        host.RunFor(Wheel.timeRotate);
        host.Click(WheelCard + "/Close");
        Assert.False(host.IsShown(WheelCard));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Coin_gifts_lie_between_half_and_twice_the_five_minute_production_and_gem_gifts_between_10_and_24(float at)
    {
        // FloatAt fixes the fractional draws at the bottom or the top of their range. The gem
        // range ends before 25, so 24 is the most that can be drawn.
        var random = new ChosenRandom(7) { FloatAt = at }.Choose(10, 25, at == 0f ? 10 : 24);
        using var host = Start(random);
        var production = TowerManager.Instiance!.Calculate(5);

        host.Click(WheelEntry);
        host.Step();

        var gifts = Wheel.RewardSystem.rewards.Select(gift => gift.rewardItem).ToList();
        // Half or double the production of five minutes, rounded to whole coins with halves going
        // up: 12.5 would become 13.
        var expectedCoins = Math.Round((at == 0f ? 0.5 : 2) * production, MidpointRounding.AwayFromZero);
        Assert.All(gifts.Where(gift => gift.Coin), gift => Assert.Equal(expectedCoins, gift.value));
        Assert.All(gifts.Where(gift => gift.Gem), gift => Assert.Equal(at == 0f ? 10 : 24, gift.value));
        Assert.All(gifts.Where(gift => gift.ResearchPoint), gift => Assert.Contains(gift.value, new[] { 5.0, 10.0 }));
    }

    [Fact]
    public void Every_gift_shows_the_amount_it_pays_even_where_the_draw_has_a_fraction()
    {
        // Sector 1 holds a coin gift, and FloatAt 0 draws the lowest amount, half the production.
        using var host = Start(new ChosenRandom(7) { FloatAt = 0f }.Choose(1, 8, 1));
        host.EarnFreeGems();
        host.World.Find("Tower")!.SetActive(false);
        var production = TowerManager.Instiance!.Calculate(5);
        // Guards the test itself: if half the production were a whole number, rounding would not
        // be put to the test.
        Assert.NotEqual(Math.Floor(production / 2), production / 2);
        var before = Game.Wallet.GetCoin();

        host.SpinToTheEnd();

        var shown = host.Text(WheelCard + "/Disc/Gift1/Amount");
        Assert.Equal(shown, host.Text(GiftWon + "/Amount"));
        // The payment must equal the number in the text, so a fraction hidden by the label would
        // be noticed.
        Assert.Equal(double.Parse(shown, CultureInfo.InvariantCulture), Game.Wallet.GetCoin() - before);
    }

    [Fact]
    public void Quitting_during_a_spin_uses_up_the_day_and_grants_nothing()
    {
        using var folder = new TempFolder();
        using var host = Start(dataDirectory: folder.Path);
        host.EarnFreeGems();
        host.Click(WheelEntry);
        host.Click(WheelCard + "/Spin");
        host.WatchAd();
        host.RunFor(1);
        // Read in the middle of the spin, after the free gems, so any gift granted by quitting or
        // restarting would show. Coins are not compared, because the tower is left working here.
        var researchPoints = Game.Wallet.ResearchPoint();
        var gems = Game.Wallet.Gem();

        host.Quit();
        host.Restart();
        host.Step();

        Assert.False(host.IsShown(WheelEntry));
        Assert.Equal((gems, researchPoints), (Game.Wallet.Gem(), Game.Wallet.ResearchPoint()));
    }

    private static DateTime SpunAt()
    {
        // Works only while a game runs and after a spin has been stored; the assertion stops the
        // test at once instead of letting it go on with an empty date.
        Assert.True(DateText.TryRead(DataManager.Instiance!.GetStringData(PreferenceKeys.LastSpinDate), out var spunAt), "no readable spin date was stored");
        return spunAt;
    }
}
