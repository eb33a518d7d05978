using PizzaHeights.Engine;

namespace PizzaHeights.Rewards;

/// <summary>Sits on the event reward panel: every time the panel opens, the gift is priced anew.</summary>
public sealed class EventRewardView : Behaviour
{
    protected override void OnShown() => EventManager.Instiance?.OpenPanel();
}
