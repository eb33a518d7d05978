/*
 * Checks the sponsor card that stands in for a rewarded ad, from its delayed load to the payment
 * of gems. Each test starts a reward game with its own SponsorCardService, then advances game time
 * with RunFor, so no real waiting is involved. Loading must finish before the free gems button can
 * open the card.
 */
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Tests.Support;
using static PizzaHeights.Tests.Support.RewardGame;

namespace PizzaHeights.Tests.Desktop.StandIns;

public class SponsorCardTests
{
    private const string Card = SponsorCard.RootName + "/Card";

    [Fact]
    public void The_card_counts_down_and_only_then_pays_the_reward()
    {
        using var host = Start(ads: new SponsorCardService());
        host.RunFor(1);

        host.Click(FreeGems);
        host.Step();
        Assert.Equal($"Your reward in {SponsorCard.CountdownSeconds} s", host.Text(Card + "/Countdown"));
        // About 0.2 s remain, yet the text says 1 s: the countdown rounds up, so it never shows 0
        // while the reward is still unpaid.
        host.RunFor(SponsorCard.CountdownSeconds - 0.2);
        Assert.Equal("Your reward in 1 s", host.Text(Card + "/Countdown"));
        Assert.Equal(0, Game.Wallet.Gem());

        host.RunFor(0.5);
        Assert.Equal("Thanks for watching!", host.Text(Card + "/Countdown"));
        Assert.Equal(10, Game.Wallet.Gem());
        host.Click(Card + "/Close");
        Assert.Null(host.World.Find(SponsorCard.RootName));
    }

    [Fact]
    public void Closing_the_card_before_the_countdown_ends_grants_nothing()
    {
        using var host = Start(ads: new SponsorCardService());
        host.RunFor(1);
        host.Click(FreeGems);
        host.RunFor(SponsorCard.CountdownSeconds - 1);

        host.Click(Card + "/Close");
        // Twice the full countdown passes after the close, so a countdown still running behind the
        // closed card would have paid by now.
        host.RunFor(SponsorCard.CountdownSeconds * 2);

        Assert.Equal(0, Game.Wallet.Gem());
        Assert.Null(host.World.Find(SponsorCard.RootName));
    }

    [Fact]
    public void Loads_answer_after_a_short_delay()
    {
        using var host = Start(ads: new SponsorCardService());

        Assert.Null(host.AdManager().unitAd);
        host.RunFor(SponsorCardService.LoadSeconds + 0.05);
        Assert.NotNull(host.AdManager().unitAd);
    }

    [Fact]
    public void The_card_lies_over_the_whole_screen_and_its_close_button_is_what_a_touch_there_meets()
    {
        using var host = Start(ads: new SponsorCardService());
        host.RunFor(1);
        host.Click(FreeGems);
        host.Step();

        var close = host.World.Find(Card + "/Close")!;
        // A touch is aimed at a position, not at a path, so a widget lying over the button would
        // take it instead.
        host.Touch(PizzaHeights.Platform.Input.TouchPhase.Began, close.Position);
        host.Step();
        host.Touch(PizzaHeights.Platform.Input.TouchPhase.Ended, close.Position);
        host.Step();

        Assert.Null(host.World.Find(SponsorCard.RootName));
    }
}
