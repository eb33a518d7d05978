using System.Collections;
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;
using PizzaHeights.Tower;

namespace PizzaHeights.Production;

/// <summary>
/// The cabin's endless circuit: up from the ground floor, emptying each counter into the cabin until it
/// is full or the top bought floor is served, down to the sales department, unload, and again. Its
/// positions are local to the tower: floor i at height i × 4.2, the sales department at −3.1.
/// </summary>
public sealed class Elevator : Department
{
    public const float StoreyHeight = 4.2f;
    public const float SalesHeight = -3.1f;
    public static readonly SpeedLimits SpeedLimits = new(1f, 15f);
    private const float ArrivalDistance = 0.001f;
    public const float StopSeconds = 0.5f;

    private static readonly Singleton<Elevator> Registration = new();

    public ElevatorUI? myUI;
    public SalesDepartment salesDepartment = null!;
    public Vector2 target;
    public bool isMoving = true;
    public int floorCount = 2;
    public float speedMultp = 1.006f;
    public GameObject[] pizzaImages = [];
    public float elevatorSpeed = 1.5f;
    public double upgradePrice = 100;

    /// <summary>Authored: whether milestones raise capacity and speed, and by how much (1 for none).</summary>
    public float milestoneCapacityBonus = 1f;
    public float milestoneSpeedBonus = 1f;

    private readonly ConditionWait arrived;
    private readonly GameSecondsWait stop = new(StopSeconds);

    public Elevator() => arrived = new ConditionWait(HasArrived);

    public static Elevator? Instiance => Registration.Instance;

    public void Initialize() => Registration.Register(this);

    public void Set(double _tp, int lvl, int floor)
    {
        totalPizzaAmount = _tp;
        Level = lvl;
        floorCount = floor - 1;
        myUI?.PizzaCountText(_tp);
        PizzaImages();
    }

    public void SetFloor(int value) => floorCount = value - 1;

    /// <summary>Buys the levels the elevator panel's selector asks for, when the coins pay them.</summary>
    public void Upgrade() => BuyLevels(SelectedAmount);

    public override double NextLevelPrice => upgradePrice;

    public void MissionInvoke() => ActionContainer.RaiseIfHeard(ActionContainer.ElevatorUpgradeAction, Level);

    public void Reward(float capacityMultiply, float speedMultipy)
    {
        maxCapacity *= capacityMultiply;
        elevatorSpeed = SpeedLimits.Clamp(elevatorSpeed * speedMultipy);
    }

    /// <summary>A start at a level carries the bonus of every milestone passed, as the upgrades gave it.</summary>
    public void RewardForStart()
    {
        for (var passed = MilestonesPassed(); passed > 0; passed--)
        {
            Reward(milestoneCapacityBonus, milestoneSpeedBonus);
        }
    }

    public void SetElevatorStat()
    {
        upgradePrice *= GrowthPower.Of(priceMultiply, Level - 1);
        elevatorSpeed *= MathF.Pow(speedMultp, Level - 1);
        maxCapacity *= GrowthPower.Of(multiply, Level - 1);
        elevatorSpeed = SpeedLimits.Clamp(elevatorSpeed);
    }

    public override void UpgradeStat()
    {
        elevatorSpeed *= speedMultp;
        upgradePrice = GrownPrice(upgradePrice);
        maxCapacity *= multiply;
        elevatorSpeed = SpeedLimits.Clamp(elevatorSpeed);
    }

    /// <summary>The figures now and after the levels the panel's selector would buy, milestone bonuses included.</summary>
    public override void SetUpgradeUI()
    {
        var quote = Quote(SelectedAmount);
        var milestones = MilestonesWithin(quote.Levels);
        var nextSpeed = SpeedLimits.Clamp(elevatorSpeed * Math.Pow(speedMultp, quote.Levels) * Math.Pow(milestoneSpeedBonus, milestones));
        var nextCapacity = maxCapacity * Math.Pow(multiply, quote.Levels) * Math.Pow(milestoneCapacityBonus, milestones);
        myUI?.UpgradeUI(new FigureGain(elevatorSpeed, nextSpeed), new FigureGain(maxCapacity, nextCapacity), upgradePrice, quote, Level, targetRewardLevel);
    }

    public void RewardUI() => RewardUI(myUI);

    /// <summary>Indicator 0 shows any load, indicator 1 a load of half the capacity or more.</summary>
    public void PizzaImages()
    {
        if (pizzaImages.Length < 2)
        {
            return;
        }

        if (totalPizzaAmount == 0)
        {
            pizzaImages[0].SetActive(false);
            pizzaImages[1].SetActive(false);
            return;
        }

        pizzaImages[0].SetActive(true);
        if (totalPizzaAmount >= maxCapacity * 0.5)
        {
            pizzaImages[1].SetActive(true);
        }
    }

    protected override void StoreLevel(PlayerData record) => record.ElevatorLevel = Level;

    protected override void MilestoneReward()
    {
        RewardUI();
        Reward(milestoneCapacityBonus, milestoneSpeedBonus);
    }

    protected override DepertmantUI? View => myUI;

    protected override void ShowMilestone(int gems) => myUI?.MilestoneReached(gems);

    protected override void AnnounceLevel() => MissionInvoke();

    protected override void ShowLevel() => SetUpgradeUI();

    protected override void OnStart()
    {
        RewardUI();
        StartRoutine(Circuit());
        SetElevatorStat();
        RewardForStart();
        SetUpgradeUI();
    }

    protected override void OnTick(float deltaSeconds)
    {
        if (isMoving)
        {
            GameObject.LocalPosition = Motion.StepTowards(GameObject.LocalPosition, target, elevatorSpeed * deltaSeconds);
        }
    }

    /// <summary>
    /// The rise floor by floor and the trip down, as one routine that reuses its waits. The floor count is
    /// read afresh at every test, so a floor bought on the way up is served on the same trip.
    /// </summary>
    private IEnumerator Circuit()
    {
        while (true)
        {
            for (var i = 0; ; i++)
            {
                if (i >= floorCount)
                {
                    yield break;
                }

                target = new Vector2(GameObject.LocalPosition.X, i * StoreyHeight);
                yield return arrived;
                isMoving = false;
                CollectPizza(TowerManager.Instiance!.kitchens[i]);
                myUI?.PizzaCountText(totalPizzaAmount);
                PizzaImages();
                yield return stop;
                if (totalPizzaAmount >= maxCapacity || i == floorCount - 1)
                {
                    break;
                }

                isMoving = true;
            }

            target = new Vector2(GameObject.LocalPosition.X, SalesHeight);
            isMoving = true;
            yield return arrived;
            isMoving = false;
            salesDepartment.TakePizza(totalPizzaAmount);
            totalPizzaAmount = 0;
            myUI?.PizzaCountText(0);
            PizzaImages();
            yield return stop;
            isMoving = true;
        }
    }

    private bool HasArrived() => Vector2.Distance(GameObject.LocalPosition, target) < ArrivalDistance;
}
