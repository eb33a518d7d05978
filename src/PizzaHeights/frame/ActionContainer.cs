/*
 * Gives raisers and listeners five separate int channels to meet on, each kept in a private static
 * holder and reached through a get-only property. A raiser passes one of these channels to
 * RaiseIfHeard together with its value. The channels are static, so World.Teardown does not clear
 * them.
 */
using PizzaHeights.Engine;
using PizzaHeights.Engine.Notifications;

namespace PizzaHeights.Frame;

/// <summary>The progress channels that the tutorial listens on; each carries one int.</summary>
public static class ActionContainer
{
    /// <summary>
    /// The holder is given a factory, not a finished notification; the channel itself is read
    /// through Value.
    /// </summary>
    private static readonly ProcessLocal<Notification<int>> KitchenUpgrade = new(() => new Notification<int>());
    private static readonly ProcessLocal<Notification<int>> ElevatorUpgrade = new(() => new Notification<int>());
    private static readonly ProcessLocal<Notification<int>> SalesUpgrade = new(() => new Notification<int>());
    private static readonly ProcessLocal<Notification<int>> NewFloorBought = new(() => new Notification<int>());
    private static readonly ProcessLocal<Notification<int>> ResearchUnlocked = new(() => new Notification<int>());

    public static Notification<int> KitchenUpgradeAction => KitchenUpgrade.Value;

    public static Notification<int> ElevatorUpgradeAction => ElevatorUpgrade.Value;

    public static Notification<int> SalesUpgradeAction => SalesUpgrade.Value;

    public static Notification<int> NewFloor => NewFloorBought.Value;

    public static Notification<int> ResarchAction => ResearchUnlocked.Value;

    /// <summary>Raisers check for a listener first; raising an empty channel does nothing.</summary>
    public static void RaiseIfHeard(Notification<int> channel, int value)
    {
        // Without a subscriber the value is dropped, not queued, so a later listener misses it.
        if (channel.HasSubscriber)
        {
            channel.Raise(value);
        }
    }
}
