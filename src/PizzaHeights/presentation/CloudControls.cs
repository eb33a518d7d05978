using System.Globalization;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Services;

namespace PizzaHeights.Presentation;

/// <summary>
/// The game-services controls of the settings panel: the sign-in state with a button that signs in or
/// out, and the cloud load, which reads the cloud copy first and shows its date and tower on a card, so
/// the player gives up the local game only for a copy they have seen.
/// </summary>
public sealed class CloudControls : Behaviour
{
    public const string SignedInText = "Signed in";
    public const string SignedOutText = "Signed out";
    public const string SignInCaption = "Sign in";
    public const string SignOutCaption = "Sign out";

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
        ShowCard("Looking for your cloud copy...", "", "", canLoad: false, "Close");
        asked = true;
        gpgs.DataExecute(false);
    }

    public void Dismiss()
    {
        asked = false;
        gpgs.cloudCopy = null;
        card.SetActive(false);
    }

    protected override void OnCreate() => gpgs.OnConnectionCallBackSignal.Add(CloudAnswered);

    /// <summary>The sign-in may finish any frame later, so the caption follows it while the panel is open.</summary>
    protected override void OnTick(float deltaSeconds)
    {
        var signedIn = gpgs.IsSignedIn;
        if (shownSignedIn == signedIn)
        {
            return;
        }

        shownSignedIn = signedIn;
        signInState.Text = signedIn ? SignedInText : SignedOutText;
        signInCaption.Text = signedIn ? SignOutCaption : SignInCaption;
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
            var saved = copy.SavedAt is { } at ? "Saved " + DateText.Write(at) : "Saved at an unknown time";
            var coins = UIManager.Instiance?.NumberFormatter(copy.Record.Coin) ?? copy.Record.Coin.ToString(CultureInfo.InvariantCulture);
            var tower = string.Create(CultureInfo.InvariantCulture, $"A tower of {copy.BoughtFloors} floors, {coins} coins, prestige level {Math.Max(copy.Record.prestigeLevel, 1)}");
            ShowCard(saved, tower, "Loading it replaces the game on this computer.", canLoad: true, "Keep mine");
        }
        else if (gpgs.cloudSlotEmpty)
        {
            ShowCard("There is no cloud copy yet.", "One is kept each time the game pauses while you are signed in.", "", canLoad: false, "OK");
        }
        else if (!gpgs.IsSignedIn)
        {
            ShowCard("You are signed out.", "Sign in to keep and load a cloud copy.", "", canLoad: false, "OK");
        }
        else
        {
            ShowCard("No cloud copy could be read.", "Your game on this computer is unchanged.", "", canLoad: false, "OK");
        }
    }

    private void ShowCard(string first, string second, string third, bool canLoad, string dismiss)
    {
        string[] lines = [first, second, third];
        for (var i = 0; i < cardLines.Length; i++)
        {
            cardLines[i].Text = lines[i];
        }

        load.GameObject.SetActive(canLoad);
        dismissCaption.Text = dismiss;
        card.SetActive(true);
    }
}
