using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Boosts;

/// <summary>The shop's two pages, buffs and time-lapse, and the header image that tells which one is shown.</summary>
public sealed class TabUI : Behaviour
{
    public GameObject BuffTab = null!;
    public GameObject TimeLapseTab = null!;
    public string buff = "";
    public string time = "";
    public Image? img;

    public void Buff() => Show(BuffTab, TimeLapseTab, buff);

    public void Time() => Show(TimeLapseTab, BuffTab, time);

    private void Show(GameObject page, GameObject other, string sprite)
    {
        page.SetActive(true);
        other.SetActive(false);
        if (img is not null)
        {
            img.Sprite = sprite;
        }
    }
}
