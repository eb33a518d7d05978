namespace PizzaHeights.Bench.Rendering;

/// <summary>A tower the window's frame is measured on, named in the results as the table shows it.</summary>
public sealed record WindowTower(int BoughtFloors, bool Late)
{
    public override string ToString() => Late ? $"{BoughtFloors} late" : "fresh";
}
