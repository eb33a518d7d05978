using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Presentation;

namespace PizzaHeights.Rewards;

/// <summary>Grants the gift a spin stopped on and shows it on the gift pop-up.</summary>
public sealed class RewardSystem : Behaviour
{
    public RewardTemplate[] rewards = [];
    public GameObject openObj = null!;
    public Image RewardImage = null!;
    public Label RewardTMP = null!;

    public void GiveReward(int index)
    {
        var item = rewards[index].rewardItem;
        item.Reward();
        RewardImage.Sprite = item.icon;
        UIManager.Instiance?.WriteText(RewardTMP, item.value);
        openObj.SetActive(true);
    }
}
