/*
 * Buys and uses shop items by clicking in a headless game, then checks the wallet, the inventory
 * slots and the saved counts. Opened starts a game with the shop showing, and Buy hands over the
 * exact gems for an offer before clicking it. One index ties together an item, its inventory slot
 * and its entry in the record's InventoryItemPiece: 0 is the x2 buff, 2 the x3 buff and 3 the
 * one-hour time-lapse. Tests that compare coins exactly first switch the tower off, so that its
 * production does not blur the sum. As in the research tests, Restart alone is a crash.
 */
using PizzaHeights.Boosts;
using PizzaHeights.Content;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;
using UIManager = PizzaHeights.Presentation.UIManager;

namespace PizzaHeights.Tests.Boosts;

public class ShopTests
{
    private const string Shop = "Canvas/Panels/Shop";
    private const string Double = Shop + "/BuffTab/Buff2x/Buy";
    private const string OneHour = Shop + "/TimeLapseTab/TimeBreak1";
    /// <summary>
    /// A prefix: tests append the item's index, so Slot0 belongs to Items[0].
    /// </summary>
    private const string Inventory = Shop + "/Inventory/Slot";

    /// <summary>
    /// Looked up anew on each read, because a restart or rebuild replaces the shop manager. An
    /// array kept from before would still show the old world's counts.
    /// </summary>
    private static ShopItem[] Items => [.. ShopManager.Instiance!.itemTemplates.Select(slot => slot.ShopItem)];

    /// <summary>
    /// Held as a double so that it multiplies straight into the production sums, and read at the
    /// moment of use because the price can change.
    /// </summary>
    private static double Price => PizzaHeights.Production.SalesDepartment.Instiance!.Price();

    [Fact]
    public void Exact_gems_buy_an_item_leave_none_and_show_its_hidden_slot_with_the_count()
    {
        using var host = Opened();
        var price = Items[0].price;
        Assert.False(host.World.Find(Inventory + "0")!.ActiveSelf);
        Game.Wallet.AddGem(price);

        host.Click(Double);

        Assert.Equal(0, Game.Wallet.Gem());
        // Checks the parents too, so the slot is really on view and not merely switched on inside
        // a hidden panel.
        Assert.True(host.World.Find(Inventory + "0")!.ActiveInHierarchy);
        Assert.Equal("1", host.Text(Inventory + "0/Badge/Count"));
        Assert.Equal("x2 production", host.World.Find(Inventory + "0")!.GetComponent<Button>()!.Tooltip);
        Assert.Contains(host.Audio.Played, sound => sound.Clip == SoundNames.Buy);
        // The second purchase must raise the count in the same slot, from 1 to 2, and reach the
        // record as well as the badge.
        Game.Wallet.AddGem(price);
        host.Click(Double);
        Assert.Equal("2", host.Text(Inventory + "0/Badge/Count"));
        Assert.Equal(2, Game.Record.InventoryItemPiece[0]);
    }

    [Fact]
    public void One_gem_too_few_buys_nothing()
    {
        using var host = Opened();
        // One gem under the price is the closest refusal; the purse, the count and the hidden slot
        // must all stay as they were.
        Game.Wallet.AddGem(Items[0].price - 1);

        host.Click(Double);

        Assert.Equal(Items[0].price - 1, Game.Wallet.Gem());
        Assert.Equal(0, Items[0].piece);
        Assert.False(host.World.Find(Inventory + "0")!.ActiveSelf);
    }

    [Fact]
    public void Using_the_last_item_applies_it_and_hides_its_slot()
    {
        using var host = Opened();
        Buy(host, Double);

        host.Click(Inventory + "0");

        Assert.True(BuffManager.Instiance!.isBuffActive);
        // The badge can still be read on the hidden slot, which shows that the count was refreshed
        // to 0 as well as the slot hidden.
        Assert.Equal("0", host.Text(Inventory + "0/Badge/Count"));
        Assert.False(host.World.Find(Inventory + "0")!.ActiveSelf);
        Assert.Equal(0, Game.Record.InventoryItemPiece[0]);
    }

    [Fact]
    public void A_buff_used_while_another_runs_does_nothing_and_keeps_its_count()
    {
        using var host = Opened();
        Buy(host, Double);
        Buy(host, Shop + "/BuffTab/Buff3x/Buy");
        host.Click(Inventory + "0");

        // Slot 2 holds the x3 buff. The x2 buff from slot 0 is still running, so this click must
        // leave both its multiplier and the count of 1 alone.
        host.Click(Inventory + "2");

        Assert.Equal(Items[0].multiply, BuffManager.Instiance!.BuffMultiply);
        Assert.Equal("1", host.Text(Inventory + "2/Badge/Count"));
        Assert.Equal(1, Items[2].piece);
    }

    [Fact]
    public void A_time_lapse_offer_shows_the_coins_it_pays_now_and_using_one_pays_exactly_that()
    {
        using var host = Opened();
        host.Click(Shop + "/TimeButton");
        var shown = host.Text(OneHour + "/Pays");
        // Calculate takes minutes, so this is twice an hour's production at the current price.
        var pays = 2 * TowerManager.Instiance!.Calculate(60) * Price;
        Assert.Equal(UIManager().NumberFormatter(pays), shown);
        Buy(host, OneHour + "/Buy");
        // With the tower off no floor adds coins during the click, so the wallet grows by the
        // lapse alone and can be compared exactly.
        host.World.Find("Tower")!.SetActive(false);
        var before = Game.Wallet.GetCoin();

        host.Click(Inventory + "3");

        Assert.Equal(before + pays, Game.Wallet.GetCoin());
        Assert.False(host.World.Find(Inventory + "3")!.ActiveSelf);
    }

    [Fact]
    public void A_time_lapse_used_during_a_research_takes_its_hours_off_the_research()
    {
        using var host = ResearchGame.StartedWith(1);
        host.BuyLine(ResearchGame.Ketchup);
        host.Research(ResearchGame.Ketchup);
        // The level's own 120 seconds would be used up by an hour's lapse, so the countdown is set
        // long enough to have some left over.
        ResearchGame.Controller.countdownTime = 5000f;
        host.Click("Canvas/BottomBar/Shop");
        host.Click(Shop + "/TimeButton");
        Buy(host, OneHour + "/Buy");

        host.Click(Inventory + "3");
        host.Ticks(1);

        Assert.True(ResearchGame.Controller.IsResearch());
        // 5000 seconds less the lapse's 3600 leaves 1400, and the one tick leaves 1399, which is
        // 23 minutes and 19 seconds.
        Assert.Equal("00:23:19", host.Countdown());
    }

    [Fact]
    public void A_coin_pack_pays_its_hours_of_production_at_the_price_and_shows_that_amount_when_its_page_opens()
    {
        using var host = Opened();
        var pack = ShopValues.Current.CoinPacks[0];
        var path = Shop + "/TimeLapseTab/CoinPack" + pack.Hour;
        host.Click(Shop + "/TimeButton");
        host.Step();
        // A pack is sold by the hour and Calculate takes minutes, hence the 60. Unlike a
        // time-lapse, a pack pays this amount once, not doubled.
        var pays = TowerManager.Instiance!.Calculate(pack.Hour * 60) * Price;
        Assert.Equal(UIManager().NumberFormatter(pays), host.Text(path + "/Title"));
        Assert.Equal(pack.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Text(path + "/Buy/Price"));
        host.World.Find("Tower")!.SetActive(false);
        Game.Wallet.AddCoin(1e6);
        // The upgrade raises production while the page is already open, which sets the amount
        // shown apart from the amount due. The million coins are there to pay for it, and the
        // balance is read only afterwards so that its cost stays out of the comparison.
        TowerManager.Instiance.kitchens[0].Upgrade();
        var upgraded = TowerManager.Instiance.Calculate(pack.Hour * 60) * Price;
        Game.Wallet.AddGem(pack.Price);
        var before = Game.Wallet.GetCoin();

        host.Click(path + "/Buy");

        Assert.Equal(0, Game.Wallet.Gem());
        // Payment follows the production at the time of the click, not the amount written when the
        // page opened.
        Assert.Equal(before + upgraded, Game.Wallet.GetCoin());
        Assert.Equal(UIManager().NumberFormatter(pays), host.Text(path + "/Title"));
        // The title keeps the old amount until the page is opened again, so the test leaves for
        // the other tab and comes back.
        host.Click(Shop + "/BuffButton");
        host.Click(Shop + "/TimeButton");
        Assert.Equal(UIManager().NumberFormatter(upgraded), host.Text(path + "/Title"));
    }

    [Fact]
    public void Offers_show_their_titles_and_descriptions_in_the_selected_language_with_the_item_multiplier()
    {
        using var host = Opened();
        Assert.Equal("x2 production", host.Text(Shop + "/BuffTab/Buff2x/Title"));
        Assert.Equal("Every floor cooks 3 times as much", host.Text(Shop + "/BuffTab/Buff3x/Description"));
        Assert.Equal("10m", host.Text(Shop + "/BuffTab/Buff2x/Duration"));
        host.Click(Shop + "/TimeButton");
        Assert.Equal("4h time-lapse", host.Text(Shop + "/TimeLapseTab/TimeBreak4/Title"));
        var localization = host.World.Services.Localization;

        // Nothing is reopened after the switch: texts already on the panel must follow the change
        // of language themselves, down to the unit in the duration. Single makes the test fail if
        // the locale is missing or listed twice.
        localization.SelectedLocale = localization.AvailableLocales.Single(locale => locale.Code == "tr");

        Assert.Equal("4 saatlik atlama", host.Text(Shop + "/TimeLapseTab/TimeBreak4/Title"));
        Assert.Equal("x2 üretim", host.Text(Shop + "/BuffTab/Buff2x/Title"));
        Assert.Equal("Mağaza", host.Text(Shop + "/Title"));
        Assert.Equal("10dk", host.Text(Shop + "/BuffTab/Buff2x/Duration"));
    }

    [Fact]
    public void The_tabs_show_one_page_at_a_time_and_the_header_tells_which()
    {
        using var host = Opened();
        var header = host.World.Find(Shop + "/TabIcon")!.GetComponent<Image>()!;
        Assert.True(host.World.Find(Shop + "/BuffTab")!.ActiveSelf);

        host.Click(Shop + "/TimeButton");
        Assert.True(host.World.Find(Shop + "/TimeLapseTab")!.ActiveSelf);
        Assert.False(host.World.Find(Shop + "/BuffTab")!.ActiveSelf);
        Assert.Equal(ShopPanel.TimeTabSprite, header.Sprite);
        // The selected tab's button takes the Cheese tint and the other falls back to Dough, so
        // both are checked to catch a highlight left behind.
        Assert.Equal(Palette.Cheese, host.World.Find(Shop + "/TimeButton")!.GetComponent<Image>()!.Tint);
        Assert.Equal(Palette.Dough, host.World.Find(Shop + "/BuffButton")!.GetComponent<Image>()!.Tint);

        host.Click(Shop + "/BuffButton");
        Assert.False(host.World.Find(Shop + "/TimeLapseTab")!.ActiveSelf);
        Assert.True(host.World.Find(Shop + "/BuffTab")!.ActiveSelf);
        Assert.Equal(ShopPanel.BuffTabSprite, header.Sprite);
    }

    [Fact]
    public void A_sponsor_deal_can_be_chosen_once_the_wallet_holds_more_than_its_price_and_the_chosen_one_is_marked()
    {
        using var host = Opened();
        host.World.Find("Tower")!.SetActive(false);
        var price = ShopValues.Current.SponsorPrices[0];
        const string Deal = Shop + "/Sponsors/Deal";
        // Exactly the price is not enough: the deal stays dimmed until the wallet holds at least
        // one coin more.
        Game.Wallet.AddCoin(price);
        host.Step();
        Assert.True(host.World.Find(Deal + "0")!.GetComponent<Button>()!.Dimmed);
        Assert.All(Enumerable.Range(0, 3), deal => Assert.False(host.World.Find(Deal + deal + "/Chosen")!.ActiveSelf));

        Game.Wallet.AddCoin(1);
        // The deal's button follows the wallet as frames pass, so a step is needed before the
        // click.
        host.Step();
        host.Click(Deal + "0");

        Assert.True(host.World.Find(Deal + "0/Chosen")!.ActiveSelf);
        Assert.False(host.World.Find(Deal + "1/Chosen")!.ActiveSelf);
        // Choosing a deal takes no coins; the price only acts as a threshold.
        Assert.Equal(price + 1, Game.Wallet.GetCoin());
    }

    [Fact]
    public void The_counts_come_from_the_saved_game_and_a_new_game_shows_every_slot_hidden()
    {
        using var host = Opened();
        Assert.Equal(ShopValues.Current.SlotCount, Game.Record.InventoryItemPiece.Count);
        Assert.All(Enumerable.Range(0, Items.Length), slot => Assert.False(host.World.Find(Inventory + slot)!.ActiveSelf));
        // Slot 2 gets a count of 3 and slot 5 a count of 7, with the rest at zero. Two different
        // slots and numbers would expose counts loaded into the wrong place.
        Game.Record.InventoryItemPiece = InventoryCounts.With((2, 3), (5, 7));
        DataManagerJsonSave();

        host.Restart();
        host.Step();
        host.Click("Canvas/BottomBar/Shop");

        Assert.Equal(InventoryCounts.With((2, 3), (5, 7)), Items.Select(item => item.piece));
        Assert.Equal("3", host.Text(Inventory + "2/Badge/Count"));
        Assert.Equal("7", host.Text(Inventory + "5/Badge/Count"));
        Assert.False(host.World.Find(Inventory + "0")!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_bought_and_one_used_are_neither_lost_nor_back_after_a_crash_or_a_quit(bool crash)
    {
        using var host = Opened();
        Buy(host, Double);
        Buy(host, Double);
        host.Click(Shop + "/TimeButton");
        Buy(host, OneHour + "/Buy");
        host.Click(Inventory + "3");
        // Taken after the time-lapse has paid, so a restart that lost the payment would come back
        // with less.
        var coins = Game.Wallet.GetCoin();

        if (!crash)
        {
            host.Quit();
        }

        host.Restart();
        host.Step();

        // Two buffs were bought and kept, while the time-lapse was bought and used, so slot 3 must
        // be back at 0. A count of 1 there would let the player be paid again for a spent item.
        Assert.Equal(InventoryCounts.With((0, 2)), Items.Select(item => item.piece));
        Assert.Equal(0, Game.Wallet.Gem());
        // More coins are accepted because production may add some around the restart; fewer would
        // mean that the payment was lost.
        Assert.True(Game.Wallet.GetCoin() >= coins);
    }

    /// <summary>A prestige rebuilds the world from the saved game, as this rebuild does; the counts must already be there.</summary>
    [Fact]
    public void Counts_bought_and_used_are_those_of_the_next_world_when_the_world_is_built_again()
    {
        using var host = Opened();
        Buy(host, Double);
        Buy(host, Double);
        host.Click(Inventory + "0");

        // This only asks for a rebuild, which the following steps carry out.
        host.World.RequestRebuild();
        host.Step();
        host.Step();
        host.Click("Canvas/BottomBar/Shop");

        Assert.Equal(InventoryCounts.With((0, 1)), Items.Select(item => item.piece));
        Assert.Equal("1", host.Text(Inventory + "0/Badge/Count"));
        // One more purchase shows that the new shop counts on from the carried value: two bought,
        // one used and one bought make 2.
        Game.Wallet.AddGem(Items[0].price);
        host.Click(Double);
        Assert.Equal("2", host.Text(Inventory + "0/Badge/Count"));
    }

    [Fact]
    public void Counts_bought_and_used_survive_a_prestige_and_a_crash_after_it()
    {
        using var host = Game.Running();
        // The prestige needs a tower that has grown, so the game is restarted with floors before
        // anything is bought.
        host.RestartWithFloors(1, 1, 1, 1);
        host.Click("Canvas/BottomBar/Shop");
        Buy(host, Double);
        Buy(host, Double);
        host.Click(Inventory + "0");
        host.Click(Shop + "/TimeButton");
        Buy(host, OneHour + "/Buy");

        host.Click("Canvas/BottomBar/Prestige");
        host.Click("Canvas/Panels/Prestige/Take");
        host.Click("Canvas/Panels/Prestige/Confirm/Yes");
        host.Step();
        host.Step();

        // The tower is back to two kitchens, so the prestige really took place and the counts
        // below were carried across it.
        Assert.Equal(2, TowerManager.Instiance!.kitchens.Count);
        Assert.Equal(InventoryCounts.With((0, 1), (3, 1)), Items.Select(item => item.piece));
        // No Quit comes first, so the counts must already have been saved by the prestige or
        // before it.
        host.Restart();
        host.Step();
        Assert.Equal(InventoryCounts.With((0, 1), (3, 1)), Items.Select(item => item.piece));
    }

    [Fact]
    public void Every_tower_save_writes_the_counts_into_the_saved_game()
    {
        using var host = Opened();
        // Changes the count on the item itself, with no purchase that could save it along the way.
        // The 5 can then reach the file only through the save that pausing sets off.
        Items[4].Piece(5);

        host.Pause(true);

        Assert.Equal(5, host.Saved().InventoryItemPiece[4]);
    }

    /// <summary>
    /// Leaves the shop on its buff page; a test that needs time-lapses or coin packs has to click
    /// TimeButton first.
    /// </summary>
    private static HeadlessHost Opened()
    {
        var host = Game.Running();
        host.Click("Canvas/BottomBar/Shop");
        return host;
    }

    /// <summary>
    /// Adds exactly the offer's price, so a successful purchase leaves the gems as they were before
    /// the call. The path names the buy button, and the offer is found by searching upwards from
    /// it. The purchase itself is not checked here, so callers must assert its effect.
    /// </summary>
    private static void Buy(HeadlessHost host, string path)
    {
        var offer = host.World.Find(path)!.GetComponentInParent<ShopTemplate>()!;
        Game.Wallet.AddGem(offer.Item!.price);
        host.Click(path);
    }

    /// <summary>
    /// Inside this class the bare name in an expression means this method and not the type, so the
    /// type is written out in full.
    /// </summary>
    private static UIManager UIManager() => global::PizzaHeights.Presentation.UIManager.Instiance!;

    /// <summary>
    /// Puts the record into the saved game at once, so that a Restart with no Quit before it loads
    /// the edited counts.
    /// </summary>
    private static void DataManagerJsonSave() => PizzaHeights.Persistence.DataManagerJson.PlayerDataSet.Save();
}
