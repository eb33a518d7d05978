using System.Collections;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Production;

/// <summary>
/// A worker of a kitchen floor: cooks a batch at the table, carries it to the counter, puts it down and
/// walks back, for as long as the world lives. The kitchen sets the figures; the chef runs the cycle.
/// </summary>
public sealed class Chef : Behaviour
{
    public const float SpeedFactor = 13f;
    private const float ArrivalDistance = 0.001f;

    public bool isMoving;
    public GameObject? obj;
    public Animator? animator;
    public GameObject floorManager = null!;
    public GameObject chefsTable = null!;
    public GameObject? target;
    public float cookSpeed = 3f;
    public double perPizzaCount;
    public double pizza;
    public Kitchen? kitchen;

    private readonly GameSecondsWait cooking = new(0f);
    private float walkSpeed = 1.5f;
    private WalkWait? walk;

    /// <summary>World units a second; a walk on the way takes a new speed from its next step.</summary>
    public float speed
    {
        get => walkSpeed;
        set
        {
            walkSpeed = value;
            if (walk is not null)
            {
                walk.Speed = value;
            }
        }
    }

    public void SetStat(int _cookTime, float _speed, double pizza)
    {
        speed = _speed * SpeedFactor;
        cookSpeed = _cookTime;
        perPizzaCount = pizza;
    }

    public void AnimatorControl(string first, string second)
    {
        animator?.SetBool(first, true);
        animator?.SetBool(second, false);
    }

    protected override void OnCreate()
    {
        kitchen = GameObject.GetComponentInParent<Kitchen>();
        walk = new WalkWait(GameObject, ArrivalDistance) { Speed = walkSpeed };
        StartRoutine(WorkCycle());
    }

    /// <summary>
    /// Cook, carry and walk back as one endless routine: each step runs to its wait and the next step
    /// begins in the same frame the wait ends, so the batch lands the moment the chef reaches the
    /// counter. The walks are the scheduler's, a step a frame from the frame after they begin, so
    /// neither a cooking chef nor a walking one costs a frame a resume of his routine: on a tall tower
    /// thousands of chefs walk at once. Reusing the two waits keeps a working chef from allocating anything.
    /// </summary>
    private IEnumerator WorkCycle()
    {
        while (true)
        {
            yield return Cook();
            pizza = perPizzaCount;
            CarryPizza();
            yield return Walk();
            BackToWork();
            yield return Walk();
        }
    }

    private WalkWait Walk()
    {
        walk!.Goal = target;
        return walk;
    }

    private GameSecondsWait Cook()
    {
        isMoving = false;
        AnimatorControl("Cook", "Back");
        cooking.Duration = cookSpeed;
        return cooking;
    }

    private void CarryPizza()
    {
        isMoving = true;
        AnimatorControl("Carry", "Cook");
        target = floorManager;
    }

    private void BackToWork()
    {
        kitchen?.AddPizza(pizza);
        pizza = 0;
        isMoving = true;
        AnimatorControl("Back", "Carry");
        target = chefsTable;
    }
}
