using PizzaHeights.Ads;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Rewards;

/// <summary>
/// The wheel's "Spin with an ad": a press shows the ad that is ready, or asks for one and says that it is
/// on its way (the button greyed meanwhile), then shows it as soon as it comes; the wheel turns once it has
/// been watched. A load that fails says so for a moment. A press the wheel cannot honour (the day is not
/// over) takes no ad.
/// </summary>
public sealed class SpinAdButton : Behaviour
{
    public const float FailureSeconds = 3f;

    public SpinWheel wheel = null!;
    public ADManager ads = null!;
    public GameObject caption = null!;
    public GameObject loading = null!;
    public GameObject failed = null!;

    private Button button = null!;
    private int asks;
    private bool waiting;
    private double failedAt = double.NegativeInfinity;

    public bool IsWaiting => waiting;

    public void Press()
    {
        if (waiting || !wheel.CanSpin())
        {
            return;
        }

        if (ads.HasSpinAd)
        {
            ads.ShowRewardedSpin();
            return;
        }

        var ask = ++asks;
        waiting = true;
        button.Interactable = false;
        Show(loading);
        ads.RequestSpinAd(came => Answered(ask, came));
    }

    protected override void OnCreate()
    {
        button = GameObject.GetComponent<Button>()!;
        button.OnClick.Add(Press);
    }

    protected override void OnTick(float deltaSeconds)
    {
        if (failed.ActiveSelf && World.Clock.GameSeconds - failedAt >= FailureSeconds)
        {
            Show(caption);
        }
    }

    /// <summary>A card closed while its ad is on its way forgets the press: the ad waits for the next one.</summary>
    protected override void OnHidden()
    {
        asks++;
        Settle();
        Show(caption);
    }

    private void Answered(int ask, bool came)
    {
        if (ask != asks)
        {
            return;
        }

        Settle();
        if (!came)
        {
            failedAt = World.Clock.GameSeconds;
            Show(failed);
        }
        else
        {
            Show(caption);
            if (wheel.CanSpin())
            {
                ads.ShowRewardedSpin();
            }
        }
    }

    private void Settle()
    {
        waiting = false;
        button.Interactable = wheel.isUseable && !wheel.isSpinin;
    }

    private void Show(GameObject face)
    {
        caption.SetActive(face == caption);
        loading.SetActive(face == loading);
        failed.SetActive(face == failed);
    }
}
