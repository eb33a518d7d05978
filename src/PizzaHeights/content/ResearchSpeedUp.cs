namespace PizzaHeights.Content;

/// <summary>The research points one speed-up costs and the minutes it takes off the running research.</summary>
public sealed record ResearchSpeedUp(int ResearchPoints, int Minutes);
