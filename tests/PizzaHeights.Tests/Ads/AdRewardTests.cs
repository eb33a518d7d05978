/*
 * Runs whole games in a headless host and follows rewarded ads from request to reward, through the
 * buttons a player would press. The manager under test holds two ads: the default one in unitAd,
 * requested at start, and one in rewardedAd, which a button's own request brings. A typical test
 * starts a game, runs two seconds so that the load delay passes, clicks a button, then watches the
 * ad or closes it early. The results are read from the wallet, from the service's lists of
 * requests and handed-over ads, and from the log.
 */
using PizzaHeights.Ads;
using PizzaHeights.Boosts;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Boosts;
using PizzaHeights.Platform.Ads;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;
using static PizzaHeights.Tests.Boosts.ResearchGame;
using static PizzaHeights.Tests.Support.RewardGame;

namespace PizzaHeights.Tests.Ads;

public class AdRewardTests
{
    private const string OfflineCard = "Canvas/Popups/OfflineRevenue";

    [Fact]
    public void At_start_the_default_unit_is_loaded_and_arrives_after_the_service_s_delay()
    {
        // No frame has run yet, so the request is already listed while unitAd is still null;
        // running just past the load delay is what brings the ad.
        using var host = Start();
        var ads = host.AdManager();

        Assert.Equal([ads._adUnitId], host.Ads().Requests);
        Assert.Null(ads.unitAd);
        host.RunFor(host.Ads().LoadSeconds + 0.1);
        Assert.Same(host.Ads().Handed.Single(), ads.unitAd);
        Assert.True(host.Ads().IsInitialized);
    }

    [Fact]
    public void The_free_gems_button_shows_the_default_ad_pays_10_gems_and_loads_a_fresh_default_ad()
    {
        using var host = Start();
        host.RunFor(2);
        var first = host.AdManager().unitAd;

        host.Click(FreeGems);
        Assert.Same(first, host.Ads().Showing);
        host.WatchAd();

        Assert.Equal(10, Game.Wallet.Gem());
        Assert.True(((HeadlessAd)first!).IsDestroyed);
        // Request 0 was the default ad of the start. The click adds the button's own unit as
        // request 1, and only the ad watched to its end adds the default unit again as request 2.
        Assert.Equal(host.AdManager()._freeCash, host.Ads().Requests[1]);
        Assert.Equal(host.AdManager()._adUnitId, host.Ads().Requests[2]);
    }

    [Fact]
    public void Closing_an_ad_before_its_end_grants_nothing_and_reloads_nothing()
    {
        using var host = Start();
        host.RunFor(2);

        host.Click(FreeGems);
        host.Ads().CloseEarly();
        host.RunFor(3);

        Assert.Equal(0, Game.Wallet.Gem());
        // The two requests are the start's default ad and the one the click made for the button's
        // own unit; a reload after the early close would be a third.
        Assert.Equal(2, host.Ads().Requests.Count);
    }

    [Fact]
    public void Doubling_the_offline_earnings_pays_them_once_more_once_per_card_however_often_it_is_pressed()
    {
        using var folder = new TempFolder();
        using var host = Start(dataDirectory: folder.Path);
        host.Quit();
        // 150 minutes is past the 120-minute cap, and the first step after the restart runs the
        // tower's start, which pays the earnings and sets OffValue.
        host.Clock.Advance(TimeSpan.FromMinutes(150));
        host.Restart();
        host.Step();
        // With the tower's object inactive no floor produces, so the coins gained after this point
        // can be compared exactly with the reward.
        host.World.Find("Tower")!.SetActive(false);
        host.RunFor(2);
        var paid = TowerManager.Instiance!.OffValue;
        Assert.True(paid > 0);
        // Read after the start has paid, so the difference below holds only the doubling: one
        // payment of OffValue, although the button is clicked twice and two ads are watched.
        var before = Game.Wallet.GetCoin();

        host.Click(OfflineCard + "/Double");
        host.Ads().WatchToEnd();
        host.Click(OfflineCard + "/Double");
        host.WatchAd();
        host.RunFor(2);

        Assert.Equal(paid, Game.Wallet.GetCoin() - before);
        Assert.False(host.IsShown(OfflineCard));
    }

    [Fact]
    public void Two_reward_buttons_in_a_row_each_discard_the_ad_the_other_s_request_loaded()
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120));
        host.RunFor(121);
        var ads = host.Ads();
        host.Click(FreeGems);
        ads.CloseEarly();
        // Two seconds let the button's own ad arrive and become rewardedAd. Closing the shown ad
        // early keeps its reward and the default reload out of the way.
        host.RunFor(2);
        var freeCashAd = ads.Handed.Single(ad => ad.AdUnitId == host.AdManager()._freeCash);
        Assert.Same(freeCashAd, host.AdManager().rewardedAd);

        host.Click(EventCard + "/Double");
        ads.CloseEarly();
        host.RunFor(2);
        var eventAd = ads.Handed.Single(ad => ad.AdUnitId == host.AdManager()._taxx2);
        host.Click(FreeGems);
        ads.CloseEarly();

        Assert.True(freeCashAd.IsDestroyed);
        Assert.True(eventAd.IsDestroyed);
        // The last click has thrown away the event's ad and asked for a new one, but no time has
        // run since, so nothing has replaced it yet.
        Assert.Null(host.AdManager().rewardedAd);
    }

    [Fact]
    public void An_ad_that_arrives_after_a_newer_request_is_thrown_away()
    {
        using var host = Start(new ChosenRandom(7).Choose(120, 180, 120));
        host.RunFor(121);
        var ads = host.Ads();

        // No time runs between the two clicks, so both loads are pending together. The ad of the
        // first request then arrives when it is no longer the latest one, and must be destroyed
        // instead of taking the place of the second.
        host.Click(FreeGems);
        ads.CloseEarly();
        host.Click(EventCard + "/Double");
        ads.CloseEarly();
        host.RunFor(2);

        var late = ads.Handed.Single(ad => ad.AdUnitId == host.AdManager()._freeCash);
        Assert.True(late.IsDestroyed);
        Assert.Equal(host.AdManager()._taxx2, ((HeadlessAd)host.AdManager().rewardedAd!).AdUnitId);
    }

    [Fact]
    public void An_ad_of_a_button_s_own_request_serves_the_next_show_and_is_not_reloaded()
    {
        using var host = Start();
        // Leaves the button's own ad waiting in rewardedAd, which is the ad the next show has to
        // pick over the default one.
        host.EarnFreeGems();
        var ownAd = (HeadlessAd)host.AdManager().rewardedAd!;

        host.AdManager().ShowRewardedAdRewardx2();

        Assert.Same(ownAd, host.Ads().Showing);
        host.WatchAd();
        Assert.Same(ownAd, host.AdManager().rewardedAd);
    }

    /// <summary>
    /// The second row has no error object at all: the line must then end after its prefix, with no
    /// code or message and no exception.
    /// </summary>
    public static TheoryData<AdError?, string> Failures => new()
    {
        { new AdError(3, "No fill."), "Rewarded ad failed to load an ad with error : Code: 3, Message: No fill." },
        { null, "Rewarded ad failed to load an ad with error : " },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_load_writes_the_error_line_verbatim_and_leaves_every_reward_button_doing_nothing(AdError? error, string line)
    {
        using var host = Start(ads: new HeadlessAds { LoadsFail = true, FailureError = error });
        host.RunFor(2);

        // Before any click only the start's default load has failed, hence a single line; the
        // click's own request fails too, which makes the two lines counted at the end.
        Assert.Equal(line, Assert.Single(host.Log.Lines, logged => logged.StartsWith(ADManager.LoadFailed, StringComparison.Ordinal)));
        host.Click(FreeGems);
        host.RunFor(2);
        Assert.Null(host.Ads().Showing);
        Assert.Equal(0, Game.Wallet.Gem());
        Assert.Equal(2, host.Lines(ADManager.LoadFailed));
    }

    [Fact]
    public void A_reward_owed_to_a_world_torn_down_never_reaches_the_new_one()
    {
        using var host = Start();
        host.RunFor(2);
        host.Click(FreeGems);

        // The ad is still showing when the world is replaced, so its reward callback belongs to
        // the old world. Watching it to the end afterwards must leave the new world's wallet at 0.
        host.World.RequestRebuild();
        host.Step();
        host.WatchAd();

        Assert.Equal(0, Game.Wallet.Gem());
    }

    [Fact]
    public void The_speed_up_during_a_research_with_1000_s_left_completes_it_at_the_next_tick()
    {
        using var host = ResearchWithAds();
        host.BuyLine(Ketchup);
        host.Click("Canvas/Popups/ResearchUnlocked/Close");
        host.Research(Ketchup);
        // Set by hand so that the reward can be checked by plain subtraction. The ad only lowers
        // the countdown; the research is completed by the tick after it.
        ResearchContoller.Instiance!.countdownTime = 1000f;

        host.Click(Panel + "/Running/AdSpeedUp");
        host.WatchAd();
        Assert.Equal(1000f - ADManager.ResearchSpeedUpSeconds, ResearchContoller.Instiance.countdownTime);
        host.Ticks(1);

        Assert.False(ResearchContoller.Instiance.IsResearch());
        Assert.Equal("00:00", host.Countdown());
        // Second from the end, because the watched default ad is reloaded after the button's own
        // request.
        Assert.Equal(host.AdManager()._researchSpeeder, host.Ads().Requests[^2]);
    }

    [Fact]
    public void The_speed_up_without_a_running_research_shows_the_ad_and_grants_nothing()
    {
        using var host = ResearchWithAds();

        host.AdManager().Min30();
        Assert.NotNull(host.Ads().Showing);
        host.WatchAd();

        Assert.False(ResearchContoller.Instiance!.IsResearch());
        // The countdown must stay at exactly 0: a reward subtracted regardless of a running
        // research would leave it negative.
        Assert.Equal(0f, ResearchContoller.Instiance.countdownTime);
    }

    /// <summary>A game at prestige level 1, where the first research line can be bought, with its default ad loaded.</summary>
    private static HeadlessHost ResearchWithAds()
    {
        // The level is saved before the restart so that the new world starts with it; the step
        // runs that world's start, and the two seconds load its default ad.
        var host = Start();
        Game.Record.prestigeLevel = 1;
        DataManagerJson.PlayerDataSet.Save();
        host.Restart();
        host.Step();
        host.RunFor(2);
        return host;
    }
}
