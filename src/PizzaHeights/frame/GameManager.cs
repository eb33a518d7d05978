using PizzaHeights.Boosts;
using PizzaHeights.Production;

namespace PizzaHeights.Frame;

/// <summary>Registers the three central objects that are not managers themselves.</summary>
public sealed class GameManager : Manager
{
    public SalesDepartment salesDepartment = null!;
    public Elevator elevator = null!;
    public BuffManager buffManager = null!;

    public override void Initialize()
    {
        base.Initialize();
        salesDepartment.Initialize();
        elevator.Initialize();
        buffManager.Initialize();
    }
}
