using System.Numerics;
using PizzaHeights.Engine;

namespace PizzaHeights.Presentation;

/// <summary>
/// The bottom bar's entries, laid out from their slots rather than placed one by one: the shown entries
/// stand side by side in slot order, centred, so an entry that appears later (prestige, the wheel) or a
/// panel added by a later feature takes its place without moving anything by hand.
/// </summary>
public sealed class BottomBar : Behaviour
{
    public static readonly string[] Slots = ["Shop", "Research", "Prestige", "Wheel", "Leaderboard", "Achievements"];

    public const float EntryPitch = 176f;

    private readonly SortedList<int, GameObject> entries = [];

    /// <summary>Puts <paramref name="entry"/> in the slot named <paramref name="slot"/>; the bar lays itself out again whenever one is shown or hidden.</summary>
    public void Add(string slot, GameObject entry)
    {
        var index = Array.IndexOf(Slots, slot);
        if (index < 0)
        {
            throw new ArgumentException($"The bottom bar has no slot named '{slot}'.", nameof(slot));
        }

        entries.Add(index, entry);
        entry.AddComponent<BottomBarEntry>().bar = this;
        Layout();
    }

    public void Layout()
    {
        var shown = entries.Values.Where(entry => entry.ActiveSelf).ToList();
        var left = -EntryPitch * (shown.Count - 1) / 2f;
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].LocalPosition = new Vector2(left + (i * EntryPitch), shown[i].LocalPosition.Y);
        }
    }
}
