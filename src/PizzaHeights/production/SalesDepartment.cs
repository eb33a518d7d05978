using PizzaHeights.Platform;

namespace PizzaHeights.Production;

/// <summary>The ground floor where the elevator unloads and the delivery men set out from.</summary>
public sealed class SalesDepartment : Department
{
    private static readonly Singleton<SalesDepartment> Registration = new();

    public static SalesDepartment? Instiance => Registration.Instance;

    public void Initialize() => Registration.Register(this);
}
