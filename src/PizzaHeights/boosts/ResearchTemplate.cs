using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Boosts;

/// <summary>
/// The view of one research line on the research panel: its lock cover with the unlock price or the
/// prestige level it needs, one slider per level, and the button that starts the next level. Its object
/// name is the line's identity when a running research is stored.
/// </summary>
public sealed class ResearchTemplate : Behaviour
{
    public Research item = null!;
    public Label? priceText;
    public string icon = "";
    public Image? iconImage;
    public GameObject? unlockPanel;
    public Slider[] timeSlider = [];
    public Button? upgradeButton;
    public Button? unlockButton;
    public Label? RequiredText;
    public LocalizedString? localizedString;
    private bool prepared;

    private static PlayerData Record => DataManagerJson.PlayerDataSet.MyData;

    public Research Item() => item;

    /// <summary>The view's own set-up; the research controller asks for it before its restore, since the panel may not have been shown yet.</summary>
    public void Prepare()
    {
        if (prepared)
        {
            return;
        }

        prepared = true;
        upgradeButton?.OnClick.Add(Upgrade);
        unlockButton?.OnClick.Add(Unlock);
        if (priceText is not null)
        {
            UIManager.Instiance?.WriteText(priceText, item.Price());
        }

        icon = item.Icon();
        if (iconImage is not null)
        {
            iconImage.Sprite = icon;
        }

        ShowDurations();
        ShowRequiredLevel();
    }

    public void ItemIsUnlocked()
    {
        if (item.IsUnlocked())
        {
            unlockPanel?.SetActive(false);
            item.Plus();
            for (var i = 0; i < item.Level() && i < timeSlider.Length; i++)
            {
                timeSlider[i].GameObject.SetActive(false);
            }
        }

        if (item.Level() >= Content.ResearchLine.Levels)
        {
            upgradeButton?.GameObject.SetActive(false);
        }
    }

    public void Upgrade()
    {
        if (ResearchContoller.Instiance!.IsResearch())
        {
            return;
        }

        if (!item.IsMaxLevel())
        {
            StartResearch();
        }
    }

    public void Unlock()
    {
        var wallet = CoinManager.Instiance!;
        if (wallet.GetCoin() < item.Price() || Record.prestigeLevel < item.RequiredLevel())
        {
            return;
        }

        item.Unlock();
        wallet.AddCoin(-item.Price());
        unlockPanel?.SetActive(false);
        ResearchContoller.Instiance!.UnlockPanel(icon);
        ActionContainer.RaiseIfHeard(ActionContainer.ResarchAction, 10);
    }

    public void StartResearch()
    {
        ResearchContoller.Instiance!.StartResearch(item.ResearchTime(), this, timeSlider[item.Level()], item.Icon(), item.Level());
        upgradeButton?.GameObject.SetActive(false);
    }

    public void Completed()
    {
        timeSlider[item.Level()].GameObject.SetActive(false);
        item.CompletedResearch();
        ResearchContoller.Instiance?.ApplyResearchPrice();
        upgradeButton?.GameObject.SetActive(true);
    }

    public void UpdateText(string value)
    {
        if (RequiredText is not null)
        {
            RequiredText.Text = value;
        }
    }

    protected override void OnStart() => Prepare();

    private void ShowDurations()
    {
        for (var i = 0; i < timeSlider.Length && i < item.LevelCount; i++)
        {
            var label = timeSlider[i].GameObject.GetComponentInChildren<LocalizedLabel>();
            label?.Show(item.DurationText(i));
        }
    }

    /// <summary>A stored level below 1 counts as 1 here, so the first line offers its unlock (which then refuses).</summary>
    private void ShowRequiredLevel()
    {
        if (localizedString is not null)
        {
            localizedString.Arguments = [item.RequiredLevel()];
            localizedString.Subscribe(UpdateText);
        }

        if (Math.Max(Record.prestigeLevel, 1) < item.RequiredLevel())
        {
            unlockButton?.GameObject.SetActive(false);
            upgradeButton?.GameObject.SetActive(false);
        }
        else
        {
            RequiredText?.GameObject.SetActive(false);
        }
    }
}
