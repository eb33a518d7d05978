namespace PizzaHeights.Services;

/// <summary>What the latest cloud read came back with; each but <see cref="Found"/> has its own words on the card.</summary>
public enum CloudReading
{
    /// <summary>A copy that may replace the local game.</summary>
    Found,

    /// <summary>The slot was read and holds nothing: no copy was ever kept.</summary>
    Empty,

    /// <summary>The slot could not be read, or what it holds is no saved game.</summary>
    Unreadable,

    /// <summary>A saved game, but one that reads only with repairs that lose progress (coins that are no number, negative levels, a tower past its limit).</summary>
    LosesProgress,

    /// <summary>The slot could not even be opened.</summary>
    Unreachable,
}
