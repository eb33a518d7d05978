namespace PizzaHeights.Sim;

/// <summary>Where a run stands at the end of a game minute, beside its tower: the clock's days, the prestige level and the research levels done.</summary>
public readonly record struct MinuteState(long Minute, double ClockDays, int PrestigeLevel, int ResearchLevels);
