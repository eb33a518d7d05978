using PizzaHeights.Persistence;

namespace PizzaHeights.Services;

/// <summary>A cloud copy read back and understood: the record and when it was written (null when the service does not say).</summary>
public sealed record CloudCopy(PlayerData Record, DateTime? SavedAt)
{
    /// <summary>Bought floors of the copy's tower; the record counts the locked floor on top too.</summary>
    public int BoughtFloors => Math.Max(Record.KitchenCount - 1, 1);
}
