using System.Numerics;
using PizzaHeights.Engine;

namespace PizzaHeights.Production;

/// <summary>
/// A delivery man: takes a load from the sales department, walks it from (0, 0) to (15, 0) and sells it
/// on arrival. A pause or quit cuts a run short and sells the load at once, so it is credited exactly once.
/// </summary>
public sealed class Delivery : Behaviour
{
    public const float SpeedFactor = 1.5f;
    private const float ArrivalDistance = 0.001f;

    public double totalPizzaAmount;
    public float speed;
    public bool isMoving;
    public Vector2 target = new(15f, 0f);
    public GameObject? fx;

    public void Deliver()
    {
        if (isMoving)
        {
            return;
        }

        totalPizzaAmount = SalesDepartment.Instiance!.PizzaCount();
        if (totalPizzaAmount != 0)
        {
            setIsMoving(true);
        }
    }

    public void SetDeliverStat(float _speed) => speed = _speed * SpeedFactor;

    public void Quit()
    {
        if (isMoving)
        {
            setIsMoving(false);
            SellAllPizzas();
        }
    }

    public void setIsMoving(bool isMoving)
    {
        this.isMoving = isMoving;
        fx?.SetActive(isMoving);
    }

    public void SellAllPizzas()
    {
        SalesDepartment.Instiance!.PizzaSold(totalPizzaAmount);
        GameObject.LocalPosition = Vector2.Zero;
    }

    protected override void OnTick(float deltaSeconds)
    {
        if (!isMoving)
        {
            return;
        }

        GameObject.LocalPosition = Motion.StepTowards(GameObject.LocalPosition, target, speed * deltaSeconds);
        if (Vector2.Distance(GameObject.LocalPosition, target) < ArrivalDistance)
        {
            setIsMoving(false);
            SellAllPizzas();
        }
    }

    protected override void OnHostQuit() => Quit();

    protected override void OnHostPause(bool paused)
    {
        if (paused)
        {
            Quit();
        }
    }
}
