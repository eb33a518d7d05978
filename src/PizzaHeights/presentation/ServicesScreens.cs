using System.Globalization;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Services.Local;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// Draws the local game services' leaderboard and achievement screens in the game, as panels over the
/// tower: the client asks for a screen, this fills it from what the client keeps and opens it.
/// </summary>
public sealed class ServicesScreens : Behaviour
{
    public const string SignedOutNote = "Signed out: sign in on the settings panel to post your height and unlock achievements.";
    public const string NoScoreYet = "No height posted yet: buy a floor to post one.";

    public LocalGameServices client = null!;
    public UIManager ui = null!;
    public GameObject leaderboard = null!;
    public Label boardTitle = null!;
    public Label boardRank = null!;
    public Label boardPlayer = null!;
    public Label boardScore = null!;
    public Label boardNote = null!;
    public GameObject achievements = null!;
    public Label[] achievementNames = [];
    public Label[] achievementLines = [];
    public Label[] achievementStates = [];
    public Label achievementNote = null!;
    public Colour lockedColour = Colour.White;
    public Colour unlockedColour = Colour.White;

    protected override void OnCreate() => client.ScreenRequested.Add(Show);

    private void Show(ServicesScreen screen)
    {
        if (screen == ServicesScreen.Leaderboard)
        {
            FillLeaderboard();
            ui.OpenPanel(leaderboard);
        }
        else
        {
            FillAchievements();
            ui.OpenPanel(achievements);
        }
    }

    private void FillLeaderboard()
    {
        boardTitle.Text = client.Catalogue.Leaderboard.Title;
        var best = client.BestScore;
        boardRank.Text = best is null ? "" : "1";
        boardPlayer.Text = best is null ? NoScoreYet : client.Player;
        boardScore.Text = best is { } floors ? string.Create(CultureInfo.InvariantCulture, $"{floors} floors") : "";
        boardNote.Text = client.IsAuthenticated ? "" : SignedOutNote;
    }

    private void FillAchievements()
    {
        var rows = client.AchievementRows;
        for (var i = 0; i < achievementNames.Length; i++)
        {
            var row = i < rows.Count ? rows[i] : null;
            achievementNames[i].Text = row?.Achievement.Title ?? "";
            achievementLines[i].Text = row?.Achievement.Description ?? "";
            achievementStates[i].Text = row is null ? "" : row.UnlockedAt is { } at ? "Unlocked " + DateText.Write(at)[..10] : "Locked";
            achievementStates[i].Colour = row?.UnlockedAt is null ? lockedColour : unlockedColour;
        }

        achievementNote.Text = client.IsAuthenticated ? "" : SignedOutNote;
    }
}
