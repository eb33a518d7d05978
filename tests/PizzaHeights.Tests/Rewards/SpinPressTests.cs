/*
 * Presses the wheel's spin button and follows the ad behind it through request, loading, showing
 * and watching to the spin. The host's ads record each request and finish a load after
 * LoadSeconds, as a failure when LoadsFail is set; WatchAd then plays the shown ad to its end.
 * Tests therefore run a tenth of a second past LoadSeconds before they look for a result. The
 * stored date of the last spin tells whether the day has been used up.
 */
using PizzaHeights.Content;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Rewards;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Support;
using static PizzaHeights.Tests.Support.RewardGame;

namespace PizzaHeights.Tests.Rewards;

/// <summary>"Spin with an ad" as a player meets it: the ad it asks for, the wait, the spin, the failure.</summary>
public class SpinPressTests
{
    private const string Spin = WheelCard + "/Spin";

    /// <summary>
    /// Asks only whether a date exists, so it can tell the first spin of a game but not a later
    /// one; the test across two days compares the dates instead.
    /// </summary>
    private static bool Stored => DataManager.Instiance!.HasKey(PreferenceKeys.LastSpinDate);

    [Fact]
    public void A_press_before_any_other_ad_asks_for_one_says_it_is_coming_and_spins_once_it_has_been_watched()
    {
        using var host = Start();
        host.RunFor(5);
        host.Click(WheelEntry);
        // The requests made since the start are counted first, so that Skip leaves only what the
        // press itself asked for.
        var before = host.Ads().Requests.Count;

        host.Click(Spin);

        Assert.Equal([AdUnits.Current.AdUnitId], host.Ads().Requests.Skip(before));
        Assert.True(host.IsShown(Spin + "/Loading"));
        Assert.Equal("Your ad is on its way...", host.Text(Spin + "/Loading"));
        Assert.False(host.IsShown(Spin + "/Caption"));
        Assert.False(Wheel.spinButton.Interactable, "a second press could ask for a second ad");
        Assert.Null(host.Ads().Showing);

        host.RunFor(host.Ads().LoadSeconds + 0.1);
        Assert.NotNull(host.Ads().Showing);
        Assert.False(Stored, "the day was used up before the ad was watched");

        host.WatchAd();

        Assert.True(Wheel.isSpinin);
        Assert.True(Stored);
        Assert.True(host.IsShown(Spin + "/Caption"));
        Assert.False(host.IsShown(Spin + "/Loading"));
    }

    [Fact]
    public void A_load_that_fails_says_so_spins_nothing_and_the_next_press_asks_again()
    {
        using var host = Start();
        // Has to be set before the press, because the press starts the load that is to fail.
        host.Ads().LoadsFail = true;
        host.Click(WheelEntry);

        host.Click(Spin);
        host.RunFor(host.Ads().LoadSeconds + 0.1);

        Assert.True(host.IsShown(Spin + "/Failed"));
        Assert.Equal("No ad came. Try again later.", host.Text(Spin + "/Failed").Replace('\n', ' '));
        Assert.Null(host.Ads().Showing);
        Assert.False(Wheel.isSpinin || Stored);
        Assert.True(Wheel.spinButton.Interactable, "a failure leaves the button dead");

        // The message has already stood for a moment of the extra tenth, so a further
        // FailureSeconds is enough to bring the usual caption back.
        host.RunFor(SpinAdButton.FailureSeconds);
        Assert.True(host.IsShown(Spin + "/Caption"));
        Assert.False(host.IsShown(Spin + "/Failed"));

        host.Ads().LoadsFail = false;
        // Counted after the failure, so one more request means that the second press asked exactly
        // once.
        var before = host.Ads().Requests.Count;
        host.Click(Spin);
        host.RunFor(host.Ads().LoadSeconds + 0.1);
        host.WatchAd();

        Assert.Equal(before + 1, host.Ads().Requests.Count);
        Assert.True(Wheel.isSpinin);
    }

    [Fact]
    public void A_card_closed_while_its_ad_comes_shows_no_ad_and_the_next_press_shows_the_one_that_came()
    {
        using var host = Start();
        host.Click(WheelEntry);
        host.Click(Spin);
        // Closed before the load is over: the ad still arrives, but with the card away it must not
        // be shown.
        host.Click(WheelCard + "/Close");

        host.RunFor(host.Ads().LoadSeconds + 0.1);
        Assert.Null(host.Ads().Showing);

        // Taken after the ad has come; if the number stays the same, the next press used that ad.
        // No time passes after the press, so the ad must show at once.
        var requests = host.Ads().Requests.Count;
        host.Click(WheelEntry);
        Assert.True(host.IsShown(Spin + "/Caption"));
        host.Click(Spin);

        Assert.NotNull(host.Ads().Showing);
        Assert.Equal(requests, host.Ads().Requests.Count);
        host.WatchAd();
        Assert.True(Wheel.isSpinin);
    }

    [Fact]
    public void A_card_left_open_while_the_day_passes_takes_no_ad_before_it_is_over_and_spins_for_the_one_after()
    {
        using var host = Start();
        host.SpinToTheEnd();
        host.Click(GiftWon + "/Ok");
        Assert.True(DateText.TryRead(DataManager.Instiance!.GetStringData(PreferenceKeys.LastSpinDate), out var spunAt));

        // One minute short of the day, with the card open all the time.
        host.Clock.SetNow(spunAt + TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59));
        host.RunFor(1);
        Assert.False(Wheel.spinButton.Interactable);
        Assert.Null(host.Ads().Showing);

        // One second past the day. The card is not opened again, so the running frames alone must
        // bring the button back to life.
        host.Clock.SetNow(spunAt + TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        host.RunFor(1);
        Assert.True(Wheel.spinButton.Interactable);
        host.Click(Spin);
        host.RunFor(host.Ads().LoadSeconds + 0.1);
        host.WatchAd();

        Assert.True(Wheel.isSpinin, "the ad was watched for a spin that never started");
        Assert.True(DateText.TryRead(DataManager.Instiance!.GetStringData(PreferenceKeys.LastSpinDate), out var again));
        // A later date shows that the second spin was stored as well and began a new day of
        // waiting.
        Assert.True(again > spunAt);
    }
}
