using PizzaHeights.Engine;
using PizzaHeights.Production;

namespace PizzaHeights.Scene;

/// <summary>The authored objects of the tower that the managers are wired to.</summary>
public sealed record TowerParts(
    GameObject Tower,
    SalesDepartment Sales,
    Elevator Elevator,
    IReadOnlyList<Kitchen> Floors,
    GameObject Roof,
    ObjectTemplate FloorTemplate);
