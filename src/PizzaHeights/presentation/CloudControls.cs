using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Services;

namespace PizzaHeights.Presentation;

/// <summary>
/// The game-services controls of the settings panel: the sign-in state with a button that signs in or
/// out, and the cloud load, which reads the cloud copy first and shows its date and tower on a card, so
/// the player gives up the local game only for a copy they have seen.
/// </summary>
public sealed class CloudControls : Behaviour
{
    public const string SignedInText = "cloud.signedIn";
    public const string SignedOutText = "cloud.signedOut";
    public const string SignInCaption = "cloud.signIn";
    public const string SignOutCaption = "cloud.signOut";

    public GPGSManager gpgs = null!;
    public Label signInState = null!;
    public Label signInCaption = null!;
    public GameObject card = null!;
    public Label[] cardLines = [];
    public Button load = null!;
    public Label dismissCaption = null!;

    private bool? shownSignedIn;
    private bool asked;

    public void SignInOrOut()
    {
        if (gpgs.IsSignedIn)
        {
            gpgs.SignOut();
        }
        else
        {
            gpgs.TriggerManualSignIn();
        }
    }

    /// <summary>Asks for the cloud copy; signed out, the answer (false) comes at once.</summary>
    public void AskForCloudCopy()
    {
        ShowCard("cloud.looking", "", "", canLoad: false, "cloud.close");
        asked = true;
        gpgs.DataExecute(false);
    }

    /// <summary>The player's "Load it": the card goes with the world it stood in, or says why nothing was loaded.</summary>
    public void Load()
    {
        if (gpgs.LoadCloudCopy())
        {
            asked = false;
            card.SetActive(false);
            return;
        }

        ShowCard("cloud.noBackup", "cloud.unchanged", "", canLoad: false, "cloud.ok");
    }

    /// <summary>"Keep mine" on the card of a richer copy keeps the new game, and lets the cloud have it.</summary>
    public void Dismiss()
    {
        if (gpgs.cloudCopyHoldsMore)
        {
            gpgs.KeepNewGame();
        }

        asked = false;
        gpgs.cloudCopy = null;
        card.SetActive(false);
    }

    protected override void OnCreate()
    {
        gpgs.OnConnectionCallBackSignal.Add(CloudAnswered);
        gpgs.RicherCopyFound.Add(OfferRicherCopy);
    }

    /// <summary>The cloud holds more than the game that just started anew: the player sees it before anything is written over it.</summary>
    private void OfferRicherCopy()
    {
        if (gpgs.cloudCopy is not { } copy)
        {
            return;
        }

        ShowCopy(copy);
        LocalizedText.ShowKey(cardLines[0], "cloud.richer");
        LocalizedText.ShowKey(cardLines[2], "cloud.richerWhy");
        LocalizedText.ShowKey(dismissCaption, "cloud.keepNew");
    }

    /// <summary>The sign-in may finish any frame later, so the caption follows it while the panel is open.</summary>
    protected override void OnTick(float deltaSeconds)
    {
        var signedIn = gpgs.IsSignedIn;
        if (shownSignedIn == signedIn)
        {
            return;
        }

        shownSignedIn = signedIn;
        LocalizedText.ShowKey(signInState, signedIn ? SignedInText : SignedOutText);
        LocalizedText.ShowKey(signInCaption, signedIn ? SignOutCaption : SignInCaption);
    }

    /// <summary>Only the answer to this control's own request: a cloud save found signed out on a pause says false too.</summary>
    private void CloudAnswered(bool found)
    {
        if (!asked)
        {
            return;
        }

        asked = false;
        if (found && gpgs.cloudCopy is { } copy)
        {
            ShowCopy(copy);
            return;
        }

        if (!gpgs.IsSignedIn)
        {
            ShowCard("cloud.out", "cloud.outWhy", "", canLoad: false, "cloud.ok");
            return;
        }

        switch (gpgs.cloudReading)
        {
            case CloudReading.Empty:
                ShowCard("cloud.none", "cloud.noneWhy", "", canLoad: false, "cloud.ok");
                break;
            case CloudReading.LosesProgress:
                ShowCard("cloud.damaged", "cloud.damagedWhy", "cloud.unchanged", canLoad: false, "cloud.ok");
                break;
            case CloudReading.Unreachable:
                ShowCard("cloud.unreachable", "cloud.unchanged", "", canLoad: false, "cloud.close");
                break;
            default:
                ShowCard("cloud.unreadable", "cloud.unchanged", "", canLoad: false, "cloud.ok");
                break;
        }
    }

    private void ShowCopy(CloudCopy copy)
    {
        var coins = UIManager.Instiance?.NumberFormatter(copy.Record.Coin) ?? copy.Record.Coin.ToString(CultureInfo.InvariantCulture);
        ShowCard("", "", "cloud.replaces", canLoad: true, "cloud.keepMine");
        if (copy.SavedAt is { } at)
        {
            LocalizedText.ShowKey(cardLines[0], "cloud.saved", DateText.Write(at));
        }
        else
        {
            LocalizedText.ShowKey(cardLines[0], "cloud.savedUnknown");
        }

        LocalizedText.ShowKey(cardLines[1], PluralKey.For("cloud.tower", copy.BoughtFloors), copy.BoughtFloors, coins, Math.Max(copy.Record.prestigeLevel, 1));
    }

    private void ShowCard(string first, string second, string third, bool canLoad, string dismiss)
    {
        string[] lines = [first, second, third];
        for (var i = 0; i < cardLines.Length; i++)
        {
            LocalizedText.ShowKey(cardLines[i], lines[i]);
        }

        load.GameObject.SetActive(canLoad);
        LocalizedText.ShowKey(dismissCaption, dismiss);
        card.SetActive(true);
    }
}
