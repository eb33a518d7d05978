using System.Globalization;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;
using PizzaHeights.Tower;

namespace PizzaHeights.Presentation;

/// <summary>
/// Names the floor whose kitchen the shared panel shows: the floor whose panel was opened last, which
/// is the one its upgrade button upgrades. Floors are counted from 1 for the player.
/// </summary>
public sealed class KitchenPanelTitle : Behaviour
{
    public Label title = null!;

    private int shownFloor = -1;

    public static string For(int floorNo) => "Floor " + (floorNo + 1).ToString(CultureInfo.InvariantCulture) + " kitchen";

    protected override void OnTick(float deltaSeconds)
    {
        if (TowerManager.Instiance?.currentKitchen is { } kitchen && kitchen.floorNo != shownFloor)
        {
            shownFloor = kitchen.floorNo;
            title.Text = For(shownFloor);
        }
    }
}
