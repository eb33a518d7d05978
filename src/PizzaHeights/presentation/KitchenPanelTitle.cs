using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Tower;

namespace PizzaHeights.Presentation;

/// <summary>
/// Names the floor whose kitchen the shared panel shows: the floor whose panel was opened last, which
/// is the one its upgrade button upgrades. Floors are counted from 1 for the player.
/// </summary>
public sealed class KitchenPanelTitle : Behaviour
{
    public const string Key = "panel.kitchenOfFloor";

    public Label title = null!;

    private int shownFloor;

    /// <summary>The title, in the selected language, names the ground floor until another floor's panel is opened.</summary>
    public void Name(Label label)
    {
        title = label;
        LocalizedText.ShowKey(title, Key, 1);
    }

    protected override void OnTick(float deltaSeconds)
    {
        if (TowerManager.Instiance?.currentKitchen is { } kitchen && kitchen.floorNo != shownFloor)
        {
            shownFloor = kitchen.floorNo;
            LocalizedText.Show(title, shownFloor + 1);
        }
    }
}
