namespace PizzaHeights.Platform.Services;

/// <summary>One line of the achievements screen: the achievement and when it was unlocked (null: still locked).</summary>
public sealed record AchievementRow(ServiceEntry Achievement, DateTime? UnlockedAt);
