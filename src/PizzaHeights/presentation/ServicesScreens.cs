using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Presentation;

/// <summary>
/// Draws the game services' leaderboard and achievement screens in the game, as panels over the tower, for a
/// client with no screens of its own: the client asks for a screen, this fills it from what the client keeps and opens it.
/// </summary>
public sealed class ServicesScreens : Behaviour
{
    public const string SignedOutNote = "services.signedOutNote";
    public const string NoScoreYet = "services.noScoreYet";
    public const string LocalPlayerKey = "services.localPlayer";

    public IScreensDrawnByGame client = null!;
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

    /// <summary>The plates of the rows: a locked achievement's is greyed, so the won ones stand out at a glance.</summary>
    public Image[] achievementPlates = [];
    public Colour lockedPlate = Colour.White;
    public Colour unlockedPlate = Colour.White;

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
        LocalizedText.ShowKey(boardTitle, client.Catalogue.Leaderboard.TitleKey);
        var best = client.BestScore;
        boardRank.Text = best is null ? "" : "1";
        if (best is { } floors)
        {
            ShowPlayer();
            LocalizedText.ShowKey(boardScore, PluralKey.For("services.floors", floors), floors);
        }
        else
        {
            LocalizedText.ShowKey(boardPlayer, NoScoreYet);
            LocalizedText.ShowKey(boardScore, "");
        }

        LocalizedText.ShowKey(boardNote, client.IsAuthenticated ? "" : SignedOutNote);
    }

    /// <summary>The local player's name is the service's default until they choose one, and the default speaks their language.</summary>
    private void ShowPlayer()
    {
        if (client.ChosenName is not { } name)
        {
            LocalizedText.ShowKey(boardPlayer, LocalPlayerKey);
            return;
        }

        LocalizedText.ShowKey(boardPlayer, "");
        boardPlayer.Text = name;
    }

    private void FillAchievements()
    {
        var rows = client.AchievementRows;
        for (var i = 0; i < achievementNames.Length; i++)
        {
            var row = i < rows.Count ? rows[i] : null;
            LocalizedText.ShowKey(achievementNames[i], row?.Achievement.TitleKey ?? "");
            LocalizedText.ShowKey(achievementLines[i], row?.Achievement.DescriptionKey ?? "");
            ShowState(achievementStates[i], row);
            achievementStates[i].Colour = row?.UnlockedAt is null ? lockedColour : unlockedColour;
            if (i < achievementPlates.Length)
            {
                achievementPlates[i].Tint = row?.UnlockedAt is null ? lockedPlate : unlockedPlate;
            }
        }

        LocalizedText.ShowKey(achievementNote, client.IsAuthenticated ? "" : SignedOutNote);
    }

    private static void ShowState(Label state, AchievementRow? row)
    {
        if (row?.UnlockedAt is { } at)
        {
            // Only the first ten characters of the written time are kept, so DateText.Write must
            // return at least that many.
            LocalizedText.ShowKey(state, "services.unlocked", DateText.Write(at)[..10]);
        }
        else
        {
            LocalizedText.ShowKey(state, row is null ? "" : "services.locked");
        }
    }
}
