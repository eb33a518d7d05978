namespace PizzaHeights.Sim;

/// <summary>The four things coins buy in the production chain.</summary>
public enum PurchaseKind
{
    KitchenUpgrade,
    ElevatorUpgrade,
    SalesUpgrade,
    Floor,
}
