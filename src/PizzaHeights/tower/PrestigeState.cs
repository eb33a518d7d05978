namespace PizzaHeights.Tower;

/// <summary>
/// A prestige level, the experience gathered towards the next one and what the next one needs. Adding
/// experience gains a level each time the need is reached, carries the rest over, and doubles the need,
/// so one large gain can make several levels. The arithmetic is the record's: the experience is a single,
/// the need a double.
/// </summary>
public struct PrestigeState(int level, float experience, double requirement)
{
    public int Level { get; private set; } = level;

    public float Experience { get; private set; } = experience;

    public double Requirement { get; private set; } = requirement;

    /// <summary>The level as shown: a stored level below 1 counts as 1.</summary>
    public readonly int ShownLevel => Math.Max(Level, 1);

    /// <param name="levelGained">Told of each level as it is gained, with the experience back at 0.</param>
    public void Add(float value, Action<PrestigeState>? levelGained = null)
    {
        while (true)
        {
            Experience += value;
            if (Requirement > Experience)
            {
                return;
            }

            var rest = Experience - Requirement;
            Requirement *= 2;
            Level = ShownLevel + 1;
            Experience = 0;
            levelGained?.Invoke(this);
            value = (float)rest;
        }
    }
}
