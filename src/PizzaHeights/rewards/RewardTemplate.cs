using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Rewards;

/// <summary>One gift's view on the wheel: its icon and its amount, drawn when the view is first shown.</summary>
public sealed class RewardTemplate : Behaviour
{
    public RewardItem rewardItem = null!;
    public Image? icon;
    public Label? value;

    public void Set()
    {
        rewardItem.Value(World.Services.Random);
        if (icon is not null)
        {
            icon.Sprite = rewardItem.icon;
            icon.SetNativeSize();
        }

        if (value is not null)
        {
            UIManager.Instiance?.WriteText(value, rewardItem.value);
        }
    }

    public void Reward() => rewardItem.Reward();

    protected override void OnStart()
    {
        icon = GameObject.GetComponentInChildren<Image>();
        value = GameObject.GetComponentInChildren<Label>();
        Set();
    }
}
