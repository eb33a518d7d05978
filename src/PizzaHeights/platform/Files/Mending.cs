namespace PizzaHeights.Platform.Files;

/// <summary>
/// What a copy read from the disk needed before the game could use it: one line per value mended, and
/// whether any of them changed what the player holds (a floor, a level, a balance, an item), up or down,
/// in which case an older copy that needs nothing is the better one to load.
/// </summary>
public sealed class Mending
{
    private readonly List<string> changes = [];

    public IReadOnlyList<string> Changes => changes;

    public bool Needed => changes.Count > 0;

    public bool LostProgress { get; private set; }

    public void Add(string change, bool lostProgress)
    {
        changes.Add(change);
        LostProgress |= lostProgress;
    }
}
