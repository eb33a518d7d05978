using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Boosts;

/// <summary>The shop's two pages, buffs and time-lapse, and the header image that tells which one is shown.</summary>
public sealed class TabUI : Behaviour
{
    public GameObject BuffTab = null!;
    public GameObject TimeLapseTab = null!;
    public string buff = "";
    public string time = "";
    public Image? img;
    public Image? buffButton;
    public Image? timeButton;
    public Colour shownTint = Colour.White;
    public Colour otherTint = Colour.White;

    public void Buff() => Show(BuffTab, TimeLapseTab, buff, buffButton, timeButton);

    public void Time() => Show(TimeLapseTab, BuffTab, time, timeButton, buffButton);

    /// <summary>The tab of the page shown is lit, the other one dimmed, so the header says which page this is.</summary>
    private void Show(GameObject page, GameObject other, string sprite, Image? pageButton, Image? otherButton)
    {
        page.SetActive(true);
        other.SetActive(false);
        if (img is not null)
        {
            img.Sprite = sprite;
        }

        if (pageButton is not null && otherButton is not null)
        {
            pageButton.Tint = shownTint;
            otherButton.Tint = otherTint;
        }
    }
}
