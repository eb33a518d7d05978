using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;

namespace PizzaHeights.Presentation;

/// <summary>
/// Tells the player, once at start-up, that the saved game could not be read and a new game began, or
/// that the preference store could not be read and the research lines, the running research and the
/// tutorial began again, and where the old files were kept: without it the progress would seem simply
/// gone. It lives on an object that stays shown, since a hidden card gets no start of its own.
/// </summary>
public sealed class KeptAsideNotice : Behaviour
{
    public const string OneFile = "kept.oneFile";
    public const string SeveralFiles = "kept.severalFiles";

    public const string ResearchTitle = "kept.researchTitle";
    public const string ResearchInfo = "kept.researchInfo";

    public GameObject card = null!;
    public Label title = null!;
    public Label info = null!;
    public Label keptAs = null!;
    public Label files = null!;
    public Label folder = null!;

    protected override void OnStart()
    {
        var dataSet = DataManagerJson.PlayerDataSet;
        var preferences = World.Services.Preferences;
        if (!dataSet.ReplacedByNewGame && !preferences.StartedOver)
        {
            return;
        }

        if (!dataSet.ReplacedByNewGame)
        {
            LocalizedText.ShowKey(title, ResearchTitle);
            LocalizedText.ShowKey(info, ResearchInfo);
        }

        string[] kept = [.. dataSet.ReplacedByNewGame ? dataSet.KeptAside : [], .. preferences.StartedOver ? preferences.KeptAside : []];
        LocalizedText.ShowKey(keptAs, kept.Length == 1 ? OneFile : SeveralFiles);
        files.Text = string.Join(", ", kept);
        folder.Text = World.Services.Files.DataDirectory;
        card.SetActive(true);
    }
}
