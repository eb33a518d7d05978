using ArchUnitNET.Domain;
using ArchUnitNET.Loader;

namespace PizzaHeights.Rooms;

/// <summary>
/// The rooms as the built code has them: every type of the game, the desktop, the simulator and the command-line options sorted into its
/// room, and every reach of a type into another room's, seen in signatures and in method bodies alike.
/// </summary>
public sealed class RoomMap
{
    private static readonly Lazy<RoomMap> Built = new(() => new RoomMap(new ArchLoader().LoadAssemblies([.. RoomPlan.Assemblies]).Build()));

    private readonly Dictionary<Arrow, List<Reach>> reaches = [];

    private RoomMap(Architecture architecture)
    {
        Architecture = architecture;
        foreach (var type in architecture.Types)
        {
            if (type.IsGenericParameter || RoomPlan.Of(type.Namespace?.FullName) is not { } from)
            {
                continue;
            }

            foreach (var dependency in type.Dependencies)
            {
                // A method's type parameter is named after the method's namespace: it is no type of that room.
                if (!dependency.Target.IsGenericParameter && RoomPlan.Of(dependency.Target.Namespace?.FullName) is { } to && to != from)
                {
                    Add(new Arrow(from, to), new Reach(type.FullName, dependency.Target.FullName));
                }
            }
        }
    }

    /// <summary>Read once a process: the assemblies do not change while it runs.</summary>
    public static RoomMap Current => Built.Value;

    public Architecture Architecture { get; }

    /// <summary>The types of the four assemblies that no room holds, by their full names.</summary>
    public IReadOnlyList<string> Homeless =>
        [.. Architecture.Types.Where(type => !type.IsGenericParameter && RoomPlan.Of(type.Namespace?.FullName) is null).Select(type => type.FullName).Order(StringComparer.Ordinal)];

    /// <summary>The arrows between rooms, in the plan's order of their rooms.</summary>
    public IReadOnlyList<Arrow> Arrows =>
        [.. reaches.Keys.OrderBy(arrow => Index(arrow.From)).ThenBy(arrow => Index(arrow.To))];

    /// <summary>The types' reaches that make an arrow, each once, in name order; none when the arrow is not there.</summary>
    public IReadOnlyList<Reach> ReachesOf(Arrow arrow) =>
        reaches.TryGetValue(arrow, out var found) ? [.. found.Distinct().OrderBy(reach => reach.From, StringComparer.Ordinal).ThenBy(reach => reach.To, StringComparer.Ordinal)] : [];

    private static int Index(Room room) => RoomPlan.All.ToList().IndexOf(room);

    private void Add(Arrow arrow, Reach reach)
    {
        if (!reaches.TryGetValue(arrow, out var list))
        {
            list = [];
            reaches[arrow] = list;
        }

        list.Add(reach);
    }
}
