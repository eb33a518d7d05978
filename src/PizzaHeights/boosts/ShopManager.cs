using PizzaHeights.Frame;

namespace PizzaHeights.Boosts;

/// <summary>Sells the shop's goods for gems and keeps the inventory.</summary>
public sealed class ShopManager : Manager;
