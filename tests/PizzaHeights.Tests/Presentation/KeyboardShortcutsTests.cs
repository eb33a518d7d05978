/*
 * Presses keys on a running game and checks that each has the effect of the control it stands for.
 * Every test starts its own host, and some first open a panel, because the amount and buy keys act
 * on the upgrade panel that is open. Results are read from panel visibility, the screens requested
 * from the game services, and the production chain's levels and selected amounts.
 */
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Platform.Input;
using PizzaHeights.Platform.Services;
using PizzaHeights.Production;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

/// <summary>The keys press the controls they stand for, pressed as the desktop hands a key to the game.</summary>
public class KeyboardShortcutsTests
{
    [Theory]
    [InlineData(Key.S, "Canvas/Panels/Shop")]
    [InlineData(Key.R, "Canvas/Panels/Research")]
    [InlineData(Key.O, "Canvas/Panels/Settings")]
    [InlineData(Key.Comma, "Canvas/Panels/Settings")]
    public void A_key_opens_the_panel_its_control_opens(Key key, string panel)
    {
        using var host = Game.Running();

        host.Press(key);

        Assert.True(host.IsShown(panel));
        Assert.True(host.IsShown("Canvas/CloseButton"));
    }

    [Theory]
    [InlineData(Key.L, ServicesScreen.Leaderboard)]
    [InlineData(Key.A, ServicesScreen.Achievements)]
    public void A_key_asks_the_game_services_for_the_screen_its_control_asks_for(Key key, ServicesScreen screen)
    {
        using var host = Game.Running();

        host.Press(key);

        // Comparing the whole list also proves that one press asks only once.
        Assert.Equal([screen], host.Services.ShownScreens);
    }

    [Fact]
    public void W_opens_the_wheel_while_a_spin_waits_and_P_does_nothing_before_the_prestige_entry_shows()
    {
        using var host = Game.Running();

        // Neither key has anything to act on yet. The hidden close button shows that no panel
        // opened, and the level of 1 at the end shows that U bought nothing.
        host.Press(Key.P);
        host.Press(Key.U);
        Assert.False(host.IsShown("Canvas/Panels/Prestige"));
        Assert.False(host.IsShown("Canvas/CloseButton"));
        host.Press(Key.W);

        Assert.True(host.IsShown(RewardGame.WheelCard));
        Assert.Equal(1, Chain.Cabin.Level);
    }

    [Fact]
    public void On_an_open_upgrade_panel_the_number_keys_choose_the_amount_and_U_buys_it()
    {
        using var host = Game.Running();
        host.Click("Tower/SalesDepartment/ElevatorButton");
        // Ten levels are quoted from the starting level and paid for with one coin to spare, so
        // the purchase cannot fail for want of coins.
        Game.Wallet.AddCoin(Chain.Cabin.Quote(BuyAmount.Ten).Price + 1);

        host.Press(Key.Two);
        // Read before the purchase, so the choice made by the key is checked apart from what
        // buying does.
        var chosen = Chain.Cabin.SelectedAmount;
        host.Press(Key.U);

        // Ten levels on top of the starting level 1 make 11.
        Assert.Equal((BuyAmount.Ten, 11), (chosen, Chain.Cabin.Level));
        // The keys change the amount of the open panel only; the sales department keeps its own.
        Assert.Equal(BuyAmount.One, Chain.Sales.SelectedAmount);
        host.Press(Key.Three);
        host.Press(Key.One);
        Assert.Equal(BuyAmount.One, Chain.Cabin.SelectedAmount);
    }

    [Fact]
    public void X_moves_the_open_panel_on_to_the_next_amount_and_round_again()
    {
        using var host = Game.Running();
        host.Click("Tower/Floor0/Unlocked/UpgradeButton");
        var seen = new List<BuyAmount>();

        // The starting amount, One, is not recorded. Three presses go through Ten and Max back to
        // One, and the fourth shows that the round begins again.
        for (var press = 0; press < 4; press++)
        {
            host.Press(Key.X);
            seen.Add(Chain.Floor(0).SelectedAmount);
        }

        Assert.Equal([BuyAmount.Ten, BuyAmount.Max, BuyAmount.One, BuyAmount.Ten], seen);
    }

    [Fact]
    public void U_answers_an_upgrade_the_coins_do_not_pay_as_the_click_does()
    {
        using var host = Game.Running();
        host.Click("Tower/SalesDepartment/ElevatorButton");

        host.Press(Key.U);

        // The refusal must be visible as the message under the button, and the level must stay as
        // it was.
        Assert.True(host.IsShown("Canvas/Panels/ElevatorPanel/UpgradeButton/" + PricedButtons.MessageName));
        Assert.Equal(1, Chain.Cabin.Level);
    }

    [Fact]
    public void A_card_on_top_takes_the_keys_for_what_lies_under_it_as_it_takes_the_clicks()
    {
        using var host = RewardGame.Start(ads: new SponsorCardService());
        host.RunFor(1);
        // This click brings up the sponsor's card, which then lies over the whole game while the
        // keys are pressed.
        host.Click(RewardGame.FreeGems);

        host.Press(Key.S);
        host.Press(Key.O);

        // The card must still be there, otherwise the closed panels would say nothing about who
        // took the keys.
        Assert.NotNull(host.World.Find(SponsorCard.RootName));
        Assert.False(host.IsShown("Canvas/Panels/Shop"));
        Assert.False(host.IsShown("Canvas/Panels/Settings"));
    }

    [Fact]
    public void The_settings_panel_lists_every_shortcut_with_what_it_does_and_escape_puts_the_list_away()
    {
        using var host = Game.Running();
        host.Press(Key.O);
        host.Click("Canvas/Panels/Settings/Shortcuts");
        const string List = "Canvas/Panels/Settings/ShortcutList/";

        // Lines are numbered from 1, and there is one more than the table has entries: the last
        // line is the one for Escape. Each is read as its keys, a space and its description.
        var lines = Enumerable.Range(1, ShortcutKeys.Table.Length + 1).Select(line => host.Text(List + "Line" + line + "Keys") + " " + host.Text(List + "Line" + line)).ToList();

        Assert.Equal("S Open the shop", lines[0]);
        Assert.Equal("O  , Open the settings", lines[6]);
        Assert.Equal("Esc Close the card or panel on top", lines[^1]);
        // No two lines may read the same, which would happen if a shortcut were listed twice.
        Assert.Equal(lines.Count, lines.Distinct().Count());
        host.Press(Key.Escape);
        // The constant ends in a slash for building child paths, so the slash is cut off to name
        // the list itself.
        Assert.False(host.IsShown(List.TrimEnd('/')));
        Assert.True(host.IsShown("Canvas/Panels/Settings"));
    }

}
