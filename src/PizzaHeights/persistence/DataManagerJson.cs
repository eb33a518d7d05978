using PizzaHeights.Frame;

namespace PizzaHeights.Persistence;

/// <summary>Loads and writes the saved game.</summary>
public sealed class DataManagerJson : Manager;
