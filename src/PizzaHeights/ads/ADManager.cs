using PizzaHeights.Frame;

namespace PizzaHeights.Ads;

/// <summary>Loads and shows the rewarded ads.</summary>
public sealed class ADManager : Manager;
