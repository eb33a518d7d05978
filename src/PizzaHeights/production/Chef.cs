using System.Collections;
using System.Numerics;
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
    public float speed = 1.5f;
    public float cookSpeed = 3f;
    public double perPizzaCount;
    public double pizza;
    public Kitchen? kitchen;

    private readonly GameSecondsWait cooking = new(0f);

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

    public void ToMove(float deltaSeconds)
    {
        GameObject.Position = Motion.StepTowards(GameObject.Position, target!.Position, speed * deltaSeconds);
        if (HasArrived())
        {
            isMoving = false;
        }
    }

    protected override void OnCreate()
    {
        kitchen = GameObject.GetComponentInParent<Kitchen>();
        StartRoutine(WorkCycle());
    }

    /// <summary>
    /// Cook, carry and walk back as one endless routine: each step runs to its wait and the next step
    /// begins in the same frame the wait ends, so the batch lands the moment the chef reaches the
    /// counter. The walk is a step a frame within the routine rather than a tick of the chef's own, so a
    /// cooking chef costs a frame nothing: on a tall tower most of the chefs are cooking at any moment.
    /// Reusing the cooking wait keeps a working chef from allocating anything.
    /// </summary>
    private IEnumerator WorkCycle()
    {
        while (true)
        {
            yield return Cook();
            pizza = perPizzaCount;
            CarryPizza();
            while (isMoving)
            {
                yield return null;
                ToMove(World.Clock.DeltaSeconds);
            }

            BackToWork();
            while (isMoving)
            {
                yield return null;
                ToMove(World.Clock.DeltaSeconds);
            }
        }
    }

    private GameSecondsWait Cook()
    {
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

    private bool HasArrived()
    {
        var delta = Vector2.Abs(GameObject.Position - target!.Position);
        return delta.X < ArrivalDistance && delta.Y < ArrivalDistance;
    }
}
