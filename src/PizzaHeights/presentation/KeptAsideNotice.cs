using PizzaHeights.Persistence;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// Tells the player, once at start-up, that the saved game could not be read and a new game began, and
/// where the old files were kept: without it the progress would seem simply gone. It lives on an object
/// that stays shown, since a hidden card gets no start of its own.
/// </summary>
public sealed class KeptAsideNotice : Behaviour
{
    public const string OneFile = "kept.oneFile";
    public const string SeveralFiles = "kept.severalFiles";

    public GameObject card = null!;
    public Label keptAs = null!;
    public Label files = null!;
    public Label folder = null!;

    protected override void OnStart()
    {
        var dataSet = DataManagerJson.PlayerDataSet;
        if (!dataSet.ReplacedByNewGame)
        {
            return;
        }

        LocalizedText.ShowKey(keptAs, dataSet.KeptAside.Count == 1 ? OneFile : SeveralFiles);
        files.Text = string.Join(", ", dataSet.KeptAside);
        folder.Text = World.Services.Files.DataDirectory;
        card.SetActive(true);
    }
}
