using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Presentation.Tutorial;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// Every screen a player meets, each opened as a player opens it, in a game far enough on to show them all
/// (four floors, so prestige is offered; one of every item, so the inventory shows whole; a height posted
/// and an achievement won; the tutorial over) and
/// with the desktop's own stand-ins: the sponsor cards for ads and the local game services' screens.
/// </summary>
internal static class ScreenTour
{
    public const string Settings = "Canvas/HUD/Settings";

    public static readonly (string Name, string[] Clicks)[] Stops =
    [
        ("the tower", []),
        ("settings", [Settings]),
        ("keys", [Settings, "Canvas/Panels/Settings/Shortcuts"]),
        ("statistics", [Settings, "Canvas/Panels/Settings/OpenStatistics"]),
        ("kitchen", ["Tower/Floor0/Unlocked/UpgradeButton"]),
        ("elevator", ["Tower/SalesDepartment/ElevatorButton"]),
        ("sales", ["Tower/SalesDepartment/UpgradeButton"]),
        ("shop", ["Canvas/BottomBar/Shop"]),
        ("time-lapse", ["Canvas/BottomBar/Shop", "Canvas/Panels/Shop/TimeButton"]),
        ("research", ["Canvas/BottomBar/Research"]),
        ("prestige", ["Canvas/BottomBar/Prestige", "Canvas/Panels/Prestige/Take"]),
        ("wheel", ["Canvas/BottomBar/WheelSlot/Wheel"]),
        ("leaderboard", ["Canvas/BottomBar/Leaderboard"]),
        ("achievements", ["Canvas/BottomBar/Achievements"]),
        ("sponsor card", [RewardGame.FreeGems]),
    ];

    public static TheoryData<string> Names() => [.. Stops.Select(stop => stop.Name)];

    /// <summary>A game at the stop, its screen open and settled; the caller disposes it.</summary>
    public static HeadlessHost Open(string stop, string? language = null, HeadlessOptions? options = null)
    {
        var host = GameHost.Start((options ?? new HeadlessOptions()) with
        {
            Language = language,
            Ads = () => new SponsorCardService(),
            GameServices = LocalServices.Create,
        });
        host.World.Services.Preferences.SetInt(PreferenceKeys.Tutoriol, 1);
        TutorialPlay.GiveCoins(1e15);
        host.BuyNextFloor();
        host.RunFor(1);
        host.Quit();
        Game.Record.InventoryItemPiece = [.. Enumerable.Repeat(1, InventoryCounts.Slots)];
        host.RestartWithFloors(1, 1, 1, 1);
        TutorialPlay.GiveCoins(1e15);
        host.RunFor(1);
        foreach (var path in Stops.Single(candidate => candidate.Name == stop).Clicks)
        {
            host.Click(path);
            host.RunFor(1);
        }

        return host;
    }
}
