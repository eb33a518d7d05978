using System.Globalization;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;
using PizzaHeights.Tower;

namespace PizzaHeights.Presentation;

/// <summary>
/// Copies the saved game to the clipboard as a text, and takes one back from it: the text is read whole
/// and shown on a card first, and only the player's yes replaces the game, after the game it replaces has
/// been kept as a backup file. A text that is no saved game changes nothing, and the card says why.
/// </summary>
public sealed class SavedGameTransfer : Behaviour
{
    public GameObject card = null!;
    public Label title = null!;
    public Label[] cardLines = [];
    public Button replace = null!;
    public Label dismissCaption = null!;

    private PlayerData? found;

    private static PlayerDataSet Saved => DataManagerJson.PlayerDataSet;

    public void Export()
    {
        // The save makes every amount finite, as the text must be.
        Saved.Save();
        var text = SavedGameText.Write(Saved.MyData, World.Services.Clock.Now);
        World.Services.Clipboard.SetText(text);
        ShowCard("transfer.copiedTitle", ["transfer.copied", "transfer.copiedHow", "transfer.copiedWhere"], canReplace: false, "cloud.ok");
        LocalizedText.Show(cardLines[0], text.Length);
    }

    public void Import()
    {
        var reading = SavedGameText.Read(World.Services.Clipboard.GetText());
        if (reading.Record is not { } record)
        {
            ShowCard("transfer.unchangedTitle", [ProblemKey(reading.Problem), "transfer.unchanged", ""], canReplace: false, "cloud.ok");
            return;
        }

        found = record;
        var floors = Math.Max(record.KitchenCount - 1, 1);
        ShowCard("transfer.foundTitle", ["transfer.copiedAt", PluralKey.For("cloud.tower", floors), "transfer.replaces"], canReplace: true, "cloud.keepMine");
        LocalizedText.Show(cardLines[0], DateText.Write(reading.CopiedAt));
        var coins = UIManager.Instiance?.NumberFormatter(record.Coin) ?? record.Coin.ToString(CultureInfo.InvariantCulture);
        LocalizedText.Show(cardLines[1], floors, coins, Math.Max(record.prestigeLevel, 1));
    }

    /// <summary>The tower starts again from the text's game, as after a cloud load, once the old one is safe.</summary>
    public void Replace()
    {
        if (found is not { } record)
        {
            return;
        }

        found = null;
        Saved.Save();
        if (ImportBackup.Keep(World.Services.Files, World.Services.Log, Saved.MyData, World.Services.Clock.Now) is null)
        {
            ShowCard("transfer.unchangedTitle", ["transfer.noBackup", "transfer.unchanged", ""], canReplace: false, "cloud.ok");
            return;
        }

        card.SetActive(false);
        TowerManager.Instiance?.StartAgainFrom(saved => saved.MyData = record);
    }

    public void Dismiss()
    {
        found = null;
        card.SetActive(false);
    }

    private static string ProblemKey(SavedGameTextProblem problem) => problem switch
    {
        SavedGameTextProblem.Empty => "transfer.empty",
        SavedGameTextProblem.Foreign => "transfer.foreign",
        SavedGameTextProblem.Newer => "transfer.newer",
        _ => "transfer.damaged",
    };

    private void ShowCard(string titleKey, string[] lines, bool canReplace, string dismiss)
    {
        LocalizedText.ShowKey(title, titleKey);
        for (var i = 0; i < cardLines.Length; i++)
        {
            LocalizedText.ShowKey(cardLines[i], lines[i]);
        }

        replace.GameObject.SetActive(canReplace);
        LocalizedText.ShowKey(dismissCaption, dismiss);
        card.SetActive(true);
    }
}
