/*
 * Covers the silent sign-in made at the start and the one the player asks for in the settings.
 * Both wait for the fake service's answer, and only then may the log and the sign-in state change.
 */
using PizzaHeights.Headless;
using PizzaHeights.Services;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Services;

public class SignInTests
{
    [Theory]
    [InlineData(FakeOutcome.Success, GPGSManager.SignedInLine, true)]
    [InlineData(FakeOutcome.Canceled, GPGSManager.CanceledLine, false)]
    [InlineData(FakeOutcome.Failure, GPGSManager.ErrorLine, false)]
    public void The_silent_sign_in_at_start_only_logs_its_outcome_and_only_after_the_call_returned(FakeOutcome outcome, string line, bool signedIn)
    {
        using var host = Game.Running();
        Assert.Equal(["sign in silent"], host.Services.Requests);
        Assert.True(host.Services.IsActive);
        // The request is out but not answered, so its outcome must not be in the log yet.
        Assert.Equal(0, host.Lines(line));

        host.Answer(FakeRequestKind.SignIn, outcome);

        Assert.Equal(1, host.Lines(line));
        Assert.Equal(signedIn, host.Services.IsAuthenticated);
    }

    [Fact]
    public void The_settings_control_signs_in_with_the_players_say_and_signs_out_again()
    {
        using var host = Game.Running();
        // The silent request from the start is settled first, so that later answers meet the
        // player's own requests. It also logs the cancelled line once, which is why the count
        // below is 2 after a single cancelled click.
        host.Answer(FakeRequestKind.SignIn, FakeOutcome.Canceled);
        host.Click("Canvas/HUD/Settings");
        host.Step();
        Assert.Equal("Signed out", host.Text("Canvas/Panels/Settings/SignInState"));

        host.Click("Canvas/Panels/Settings/SignIn");
        host.Answer(FakeRequestKind.SignIn, FakeOutcome.Canceled);
        Assert.Equal(2, host.Lines(GPGSManager.CanceledLine));
        // A cancelled try must leave the control ready for another.
        host.Click("Canvas/Panels/Settings/SignIn");
        host.Answer(FakeRequestKind.SignIn);

        Assert.Equal("sign in interactive", host.Services.Requests[^1]);
        Assert.Equal("Signed in", host.Text("Canvas/Panels/Settings/SignInState"));
        Assert.Equal("Sign out", host.Text("Canvas/Panels/Settings/SignIn/Caption"));

        // The same control signs out once the player is signed in, and this takes a step but no
        // answer from the service.
        host.Click("Canvas/Panels/Settings/SignIn");
        host.Step();
        Assert.False(host.Services.IsAuthenticated);
        Assert.Equal("Signed out", host.Text("Canvas/Panels/Settings/SignInState"));
    }
}
