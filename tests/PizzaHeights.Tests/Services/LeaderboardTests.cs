/*
 * Checks what buying a floor sends to the game services and what is logged once the answers
 * arrive, along with the bottom bar's two service screens. A request is only noted when made; the
 * score or achievement lands when the test answers it. Signed out, the purchase itself must go
 * through all the same.
 */
using PizzaHeights.Headless;
using PizzaHeights.Platform.Services;
using PizzaHeights.Services;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tests.Presentation.Tutorial;

namespace PizzaHeights.Tests.Services;

public class LeaderboardTests
{
    private const string Leaderboard = "pizzaheights.leaderboard.highest_floor";
    private const string NewKitchen = "pizzaheights.achievement.new_kitchen";

    [Fact]
    public void Buying_floors_posts_the_bought_floors_and_grants_the_new_kitchen_achievement_each_time()
    {
        using var host = Game.Running().SignedIn();

        // The tutorial's first dialogue stands over the top of the view, where floor 2 comes, until it is read.
        host.ReadDialogue();
        // Enough for both floors at once; the 25000 alone pays for floor 1, as the tests below
        // show.
        Game.Wallet.AddCoin(25000 + 750000);

        host.Click("Tower/Floor1/Locked/UnlockButton");
        host.Click("Tower/Floor2/Locked/UnlockButton");
        host.Step();

        // The first request is the sign-in, hence Skip(1). The score counts bought floors
        // including floor 0, so buying floor 1 posts 2 and floor 2 posts 3. The achievement is
        // sent again with each purchase.
        Assert.Equal([$"score 2 {Leaderboard}", $"achievement {NewKitchen} 100", $"score 3 {Leaderboard}", $"achievement {NewKitchen} 100"],
            host.Services.Requests.Skip(1));
        // Each answer settles one request, so two of each kind are needed.
        host.Answer(FakeRequestKind.Score);
        host.Answer(FakeRequestKind.Score);
        host.Answer(FakeRequestKind.Achievement);
        host.Answer(FakeRequestKind.Achievement);
        Assert.Equal([2L, 3L], host.Services.PostedScores);
        Assert.Equal([NewKitchen, NewKitchen], host.Services.GrantedAchievements);
        Assert.Equal(2, host.Lines(GPGSManager.PostedLine));
    }

    [Fact]
    public void Sucsess_is_logged_only_for_a_post_that_landed()
    {
        using var host = Game.Running().SignedIn();
        Game.Wallet.AddCoin(25000);
        host.Click("Tower/Floor1/Locked/UnlockButton");

        // The purchase has already happened; only the post fails, and it must fail without the
        // success line.
        host.Answer(FakeRequestKind.Score, FakeOutcome.Failure);

        Assert.Equal(0, host.Lines(GPGSManager.PostedLine));
    }

    [Fact]
    public void Signed_out_a_floor_is_bought_as_ever_and_nothing_lands_or_is_logged()
    {
        using var host = Game.Running();
        Game.Wallet.AddCoin(25000);
        var logged = host.Log.Lines.Count;

        host.Click("Tower/Floor1/Locked/UnlockButton");
        // Answers are given here too, so the empty lists below cannot be put down to requests
        // still waiting.
        host.Answer(FakeRequestKind.Score);
        host.Answer(FakeRequestKind.Achievement);

        // The game begins with a count of 2, one above its single bought floor, and this purchase
        // makes it 3.
        Assert.Equal(3, Game.Record.KitchenCount);
        Assert.Equal(3, PizzaHeights.Tower.TowerManager.Instiance!.kitchens.Count);
        Assert.Empty(host.Services.PostedScores);
        Assert.Empty(host.Services.GrantedAchievements);
        Assert.Equal(logged, host.Log.Lines.Count);
    }

    /// <summary>
    /// No sign-in is answered with success here, so the buttons must pass the request on without
    /// one.
    /// </summary>
    [Theory]
    [InlineData("Canvas/BottomBar/Leaderboard", ServicesScreen.Leaderboard)]
    [InlineData("Canvas/BottomBar/Achievements", ServicesScreen.Achievements)]
    public void The_bottom_bar_asks_the_client_for_its_screens(string entry, ServicesScreen screen)
    {
        using var host = Game.Quiet();

        host.Click(entry);

        Assert.Equal([screen], host.Services.ShownScreens);
    }
}
