using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// Answers a click that the wallet cannot pay, which the purchase itself ignores: for a moment the
/// button says "Not enough coins" (or gems, or research points) in place of its caption and price,
/// shakes, and a short low sound plays.
/// </summary>
public sealed class NotEnough : Behaviour
{
    public const float ShowSeconds = 1.2f;
    public const float ShakeSeconds = 0.4f;
    private const float ShakesPerSecond = 14f;

    public PricedButton priced = null!;
    public GameObject message = null!;
    public GameObject[] face = [];

    /// <summary>How far the button swings to each side, in its own layer's units.</summary>
    public float shakeDistance;

    private Vector2 restPosition;
    private double deniedAt;

    public bool IsShowing { get; private set; }

    /// <summary>
    /// Listens to the button at once, before the purchase's own listener is added, so it judges the coins
    /// as they stood before the click and never mistakes a purchase just paid for one that could not be.
    /// </summary>
    public static NotEnough Attach(PricedButton priced, GameObject message, GameObject[] face, float shakeDistance)
    {
        var feedback = priced.GameObject.AddComponent<NotEnough>();
        feedback.priced = priced;
        feedback.message = message;
        feedback.face = face;
        feedback.shakeDistance = shakeDistance;
        priced.GameObject.GetComponent<Button>()!.OnClick.Add(feedback.Check);
        return feedback;
    }

    /// <summary>The words of the answer, after what the button asks the wallet for.</summary>
    public static string MessageKey(Currency currency) => currency switch
    {
        Currency.Gems => "gems.notEnough",
        Currency.ResearchPoints => "researchPoints.notEnough",
        _ => "coins.notEnough",
    };

    public void Check()
    {
        if (!priced.CanPay)
        {
            Deny();
        }
    }

    protected override void OnTick(float deltaSeconds)
    {
        if (!IsShowing)
        {
            return;
        }

        var age = (float)(World.Clock.GameSeconds - deniedAt);
        if (age < ShowSeconds)
        {
            GameObject.LocalPosition = restPosition + new Vector2(Swing(age), 0f);
        }
        else
        {
            Settle();
        }
    }

    protected override void OnHidden()
    {
        if (IsShowing)
        {
            Settle();
        }
    }

    private void Deny()
    {
        if (!IsShowing)
        {
            restPosition = GameObject.LocalPosition;
            IsShowing = true;
            ShowMessage(true);
        }

        deniedAt = World.Clock.GameSeconds;

        AudioManager.Instiance?.NotEnoughCoinsSFX();
    }

    /// <summary>A quick side-to-side swing that dies away over the shake's length.</summary>
    private float Swing(float age) =>
        age >= ShakeSeconds ? 0f : shakeDistance * (1f - (age / ShakeSeconds)) * MathF.Sin(age * ShakesPerSecond * MathF.Tau);

    private void Settle()
    {
        IsShowing = false;
        GameObject.LocalPosition = restPosition;
        ShowMessage(false);
    }

    private void ShowMessage(bool shown)
    {
        foreach (var part in face)
        {
            part.SetActive(!shown);
        }

        message.SetActive(shown);
    }
}
