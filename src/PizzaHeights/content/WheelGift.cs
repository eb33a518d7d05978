namespace PizzaHeights.Content;

/// <summary>One gift of the wheel: its kind, and the research points it pays when it pays research points.</summary>
public sealed record WheelGift(GiftKind Kind, double ResearchPoints);
