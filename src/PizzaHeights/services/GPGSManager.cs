using PizzaHeights.Frame;

namespace PizzaHeights.Services;

/// <summary>Signs in to the game services and keeps the cloud copy.</summary>
public sealed class GPGSManager : Manager;
