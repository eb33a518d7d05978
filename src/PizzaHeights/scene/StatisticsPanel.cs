using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Scene;

/// <summary>
/// The statistics panel, opened from the settings panel: what the player has done in all, and the saved
/// game's copy to and from the clipboard with the card that shows a pasted game before it replaces anything.
/// </summary>
public static class StatisticsPanel
{
    private const float FirstRowY = -400f;
    private const float RowHeight = 100f;

    public static void Build(World world, GameObject layer, GameObject popups, UIManager ui)
    {
        var panel = ScreenPanels.AddPanel(layer, ui, "Statistics", "panel.statistics");
        var figures = panel.AddComponent<StatisticsUI>();
        figures.keeper = world.CreateObject("PlayTime").AddComponent<PlayTimeKeeper>();
        figures.timePlayed = AddRow(panel, "TimePlayed", "stats.timePlayed", 0, "stats.timeValue");
        figures.coinsEarned = AddRow(panel, "CoinsEarned", "stats.coinsEarned", 1);
        figures.pizzasSold = AddRow(panel, "PizzasSold", "stats.pizzasSold", 2);
        figures.floorsBought = AddRow(panel, "FloorsBought", "stats.floorsBought", 3);
        figures.prestiges = AddRow(panel, "Prestiges", "stats.prestiges", 4);
        figures.bestTower = AddRow(panel, "BestTower", "stats.bestTower", 5);
        BuildTransfer(panel, popups);
        AddOpener(world.Require("Canvas/Panels/Settings"), ui, panel);
    }

    /// <summary>A figure's caption at the left and its value at the right; a value with words in it is the text of <paramref name="valueKey"/>.</summary>
    private static Label AddRow(GameObject panel, string name, string captionKey, int row, string? valueKey = null)
    {
        var y = FirstRowY + (row * RowHeight);
        panel.Child(name + "Caption", new Vector2(-180f, y), new Vector2(600f, 90f)).WithText(captionKey, 48f, Palette.Crust, TextAlign.Left);
        var value = panel.Child(name, new Vector2(300f, y), new Vector2(340f, 90f));
        return valueKey is null ? value.WithLabel("0", 48f, Palette.Slate, TextAlign.Right) : value.WithText(valueKey, 48f, Palette.Slate, TextAlign.Right);
    }

    private static void BuildTransfer(GameObject panel, GameObject popups)
    {
        var transfer = panel.AddComponent<SavedGameTransfer>();
        panel.Child("TransferCaption", new Vector2(0f, 260f), new Vector2(900f, 90f)).WithText("transfer.caption", 52f, Palette.Crust);
        panel.Child("TransferInfo", new Vector2(0f, 340f), new Vector2(900f, 60f)).WithText("transfer.info", 30f, Palette.Slate);
        var export = ScreenPanels.AddButton(panel, "Export", new Vector2(-230f, 460f), new Vector2(400f, 120f), "transfer.export", Palette.Cheese);
        export.OnClick.Add(transfer.Export);
        var import = ScreenPanels.AddButton(panel, "Import", new Vector2(230f, 460f), new Vector2(400f, 120f), "transfer.import", Palette.Cheese);
        import.OnClick.Add(transfer.Import);
        BuildCard(popups, transfer);
    }

    private static void BuildCard(GameObject popups, SavedGameTransfer transfer)
    {
        var choice = ChoiceCard.Build(popups, "SavedGameText", "Replace", "transfer.replace");
        transfer.title = choice.Card.Child("Title", new Vector2(0f, -240f), new Vector2(800f, 90f)).WithLabel("", 60f, Palette.Crust);
        transfer.cardLines = choice.Lines;
        transfer.replace = choice.Replace;
        transfer.replace.OnClick.Add(transfer.Replace);
        transfer.dismissCaption = choice.DismissCaption;
        choice.Dismiss.OnClick.Add(transfer.Dismiss);
        transfer.card = choice.Card;
    }

    /// <summary>The settings panel's button, along its foot under the language row and over the version.</summary>
    private static void AddOpener(GameObject settings, UIManager ui, GameObject panel)
    {
        var open = ScreenPanels.AddButton(settings, "OpenStatistics", new Vector2(0f, 566f), new Vector2(760f, 80f), "settings.statistics", Palette.Dough);
        open.OnClick.Add(() => ui.OpenPanel(panel));
    }
}
