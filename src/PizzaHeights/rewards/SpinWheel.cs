using System.Collections;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Rewards;

/// <summary>
/// The reward wheel on its own object, which it turns. A spin may start once 24 hours have passed since
/// the last one began; it turns for a fixed time along the authored curve and grants the gift it stops on.
/// </summary>
public sealed class SpinWheel : Behaviour
{
    public const float CIRCLE = 360f;
    public static readonly TimeSpan SpinInterval = TimeSpan.FromDays(1);

    public RewardSystem RewardSystem = null!;
    public int numberOfGift;
    public float timeRotate;
    public float numberCircleRotate;
    public float angleOfOneGift;
    public float currentTime;
    public AnimationCurve curve = null!;
    public Button spinButton = null!;
    public int index;
    public bool isUseable;
    public bool isSpinin;
    public GameObject? confetti;

    private static DataManager Store => DataManager.Instiance!;

    /// <summary>Whether a spin is available; a stored date that cannot be read counts as never spun.</summary>
    public bool IsUseable()
    {
        if (LastSpin() is not { } last)
        {
            return true;
        }

        var useable = (World.Services.Clock.Now - last).TotalDays >= 1.0;
        spinButton.Interactable = useable;
        return useable;
    }

    /// <summary>
    /// Whether a press may spin now: the wheel is still, and the 24 hours have passed by the clock as it is
    /// now, not as it was when the card opened (a card left open while they pass is ready, and one whose
    /// button the time-out turned on too early is not).
    /// </summary>
    public bool CanSpin()
    {
        if (isSpinin)
        {
            return false;
        }

        isUseable = IsUseable();
        return isUseable;
    }

    /// <summary>When the next spin becomes available; null when one is available whenever the player likes.</summary>
    public DateTime? NextSpinAt() => LastSpin() is { } last ? last + SpinInterval : null;

    public void StartRotate()
    {
        if (!isUseable)
        {
            return;
        }

        StartRoutine(RotateWheel());
        Store.SetData(DataType.String, PreferenceKeys.LastSpinDate, 0, 0f, DateText.Write(World.Services.Clock.Now));
        isUseable = false;
        spinButton.Interactable = false;
        EventManager.Instiance?.IsSpinUseable();
        confetti?.SetActive(true);
        confetti?.GetComponent<ParticleEffect>()?.Play();
    }

    /// <summary>The wheel's close button: during a spin the wheel stays open.</summary>
    public void CloseSpin(GameObject obj)
    {
        if (!isSpinin)
        {
            obj.SetActive(false);
        }
    }

    /// <summary>Set up in the creation call, so a spin paid for in the frame the wheel first opens already has its sectors.</summary>
    protected override void OnCreate() => angleOfOneGift = CIRCLE / numberOfGift;

    protected override void OnShown() => isUseable = IsUseable();

    /// <summary>
    /// A date ahead of the clock (a clock that was ahead at the spin, then put right) counts as now, and is
    /// stored as now, as the research counts such time: left in place it would lock the wheel until that
    /// date and a day more.
    /// </summary>
    private DateTime? LastSpin()
    {
        var stored = Store.HasKey(PreferenceKeys.LastSpinDate) ? Store.GetStringData(PreferenceKeys.LastSpinDate) : "";
        if (!DateText.TryRead(stored, out var last))
        {
            return null;
        }

        var now = World.Services.Clock.Now;
        if (last <= now)
        {
            return last;
        }

        Store.SetData(DataType.String, PreferenceKeys.LastSpinDate, 0, 0f, DateText.Write(now));
        return now;
    }

    private IEnumerator RotateWheel()
    {
        currentTime = 0f;
        index = World.Services.Random.Range(1, numberOfGift);
        var angleWant = (numberCircleRotate * CIRCLE) + (angleOfOneGift * index);
        isSpinin = true;
        while (currentTime < timeRotate)
        {
            yield return Wait.EndOfFrame;
            currentTime += World.Clock.DeltaSeconds;
            GameObject.LocalRotation = angleWant * curve.Evaluate(currentTime / timeRotate);
        }

        RewardSystem.GiveReward(index - 1);
        isSpinin = false;
    }
}
