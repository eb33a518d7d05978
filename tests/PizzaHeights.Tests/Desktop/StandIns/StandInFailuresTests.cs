/*
 * Checks that failures named in a setting text reach the game's own handling of sign-in and ads.
 * StandInFailures.Parse turns the text into chances, first tested alone and then through
 * WithStandIns, which gives one parsed result to both the game services and the ad service of a
 * headless game. The last test passes the text to the real window through its environment and
 * reads the process output.
 */
using PizzaHeights.Ads;
using PizzaHeights.Content;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Headless;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop.StandIns;

/// <summary>The desktop's stand-ins fail as the real services can, when asked to, so the game's answers to those failures can be met.</summary>
public sealed class StandInFailuresTests
{
    /// <summary>
    /// A name without a number means a chance of 1. A chance of 2 is out of range and is dropped to
    /// 0, not cut down to 1, while the valid part beside it still counts:
    /// "ad-load-error=2,sign-in-canceled=0.1" gives 0.1 for the cancel and 0 for the ad.
    /// </summary>
    public static TheoryData<string?, double, double, double, bool> Settings => new()
    {
        // the variable's text; the chances of a canceled sign-in, a failed one, a failed ad load; whether a part was left out
        { null, 0, 0, 0, false },
        { "", 0, 0, 0, false },
        { "sign-in-canceled", 1, 0, 0, false },
        { "sign-in-error=0.25, ad-load-error=0.5", 0, 0.25, 0.5, false },
        { "ad-load-error=2,sign-in-canceled=0.1", 0.1, 0, 0, true },
        { "sign-in-error=often", 0, 0, 0, true },
        { "no-ads", 0, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void The_variable_names_each_failure_and_its_chance_and_a_part_it_cannot_read_is_left_out_and_said(
        string? text, double canceled, double error, double adLoad, bool leftOut)
    {
        var failures = StandInFailures.Parse(text, seed: 1, out var problem);

        Assert.Equal((canceled, error, adLoad), (failures.SignInCanceled, failures.SignInError, failures.AdLoadError));
        Assert.Equal(leftOut, problem is not null);
    }

    [Theory]
    [InlineData(StandInFailures.SignInCanceledName, "Canceled")]
    [InlineData(StandInFailures.SignInErrorName, "Error")]
    public void A_failing_sign_in_leaves_the_player_signed_out_at_the_start_and_at_the_settings_button(string failure, string logged)
    {
        using var host = WithStandIns(failure);
        host.Step();
        // Lines counts over the whole run: one from the silent attempt at the start, then two once
        // the settings button has tried again.
        Assert.Equal(1, host.Lines(logged));

        host.Click("Canvas/HUD/Settings");
        host.Click("Canvas/Panels/Settings/SignIn");
        host.Step();

        Assert.False(host.GameServices.IsAuthenticated);
        Assert.Equal(2, host.Lines(logged));
        Assert.Equal("Signed out", host.Text("Canvas/Panels/Settings/SignInState"));
    }

    [Fact]
    public void An_ad_that_fails_to_load_says_so_and_the_free_gems_button_shows_nothing_and_pays_nothing()
    {
        using var host = WithStandIns(StandInFailures.AdLoadErrorName);
        host.RunFor(1);

        host.Click(RewardGame.FreeGems);
        // The wait outlasts one load, so a load begun by the press has time to fail as well; with
        // the one at the start that makes two log lines.
        host.RunFor(SponsorCardService.LoadSeconds + 0.1);

        Assert.Equal(2, host.Lines(ADManager.LoadFailed + SponsorCardService.NoFill));
        Assert.Null(host.World.Find(SponsorCard.RootName));
        Assert.Equal(0, Game.Wallet.Gem());
    }

    [DisplayFact]
    public void The_window_takes_the_failures_from_its_environment()
    {
        using var folder = new TempFolder();
        var run = DesktopRun.WithArtCache(
            DesktopRun.ArtCache,
            (StandInFailures.Variable, "sign-in-canceled,ad-load-error"),
            "--data-dir", folder.Path, "--frames", "60");

        // The exit code comes first, so that a crashed run reports its own output and not just a
        // missing word.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Canceled", run.Output, StringComparison.Ordinal);
        Assert.Contains(ADManager.LoadFailed + SponsorCardService.NoFill, run.Output + run.Errors, StringComparison.Ordinal);
    }

    /// <summary>The desktop's local services and sponsor cards, with <paramref name="failure"/> on every time.</summary>
    private static HeadlessHost WithStandIns(string failure)
    {
        // The problem text is discarded, so a misspelt name would give a game without failures;
        // callers pass the name constants. A bare name has chance 1, so the outcome does not hang
        // on the seed.
        var failures = StandInFailures.Parse(failure, seed: 1, out _);
        return new HeadlessHost(GameScene.Build, new HeadlessOptions
        {
            StartOrder = StartOrder.Of,
            GameServices = (host, completions) => new LocalGameServices(
                LocalGameServices.FolderIn(host.DataDirectory), host.Clock, host.Log, completions, ServicesValues.Current.Catalogue, failures),
            Ads = () => new SponsorCardService(failures),
        });
    }
}
