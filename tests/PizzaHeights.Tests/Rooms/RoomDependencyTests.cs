/*
 * Crosses groups of rooms into a table of forbidden arrows and checks each one against the reaches
 * that RoomMap.Current finds. The theory receives only the two room ids, and the test looks up the
 * whole entry, with its reason, by that pair. Two further tests guard the ground this stands on:
 * no type may be left without a room, and RoomPlan.Of must put the desktop's namespaces in the
 * right rooms.
 */
using PizzaHeights.Rooms;

namespace PizzaHeights.Tests.Rooms;

/// <summary>
/// The direction of the house, read from the built assemblies (method bodies included): the game's rules and
/// the engine run unchanged in a window, a test and the simulator because they never reach a host.
/// </summary>
public class RoomDependencyTests
{
    private const string GameKnowsNoHost = "the game reaches the outside only through platform/, so one game runs in a window, a test and the simulator unchanged";
    private const string EngineKnowsNoGame = "the engine and the platform are the game's ground: they know no rule, no scene and no authored value";
    private const string HostsAreGiven = "a host is handed to the engine, never called by it";
    private const string StandInsKnowNoGame = "a stand-in for an outside service knows no more of the game than the real service would";

    private static readonly Room[] Game = [RoomPlan.Rules, RoomPlan.Scene, RoomPlan.Content];
    private static readonly Room[] Hosts = [RoomPlan.Headless, RoomPlan.DesktopHost, RoomPlan.StandIns, RoomPlan.Simulator];
    private static readonly Room[] Ground = [RoomPlan.Engine, RoomPlan.Platform];

    /// <summary>
    /// Static fields are set in the order they are written, so Game, Hosts and Ground must stay
    /// above this one. The crossings give 3×4 + 2×3 + 2×4 + 1×3 = 29 arrows. StandIns is the one
    /// host also barred from the game; the other hosts may reach it.
    /// </summary>
    private static readonly IReadOnlyList<(Room From, Room To, string Why)> Forbidden =
    [
        .. Cross(Game, Hosts, GameKnowsNoHost),
        .. Cross(Ground, Game, EngineKnowsNoGame),
        .. Cross(Ground, Hosts, HostsAreGiven),
        .. Cross([RoomPlan.StandIns], Game, StandInsKnowNoGame),
    ];

    /// <summary>
    /// Plain strings let the test runner show each arrow as a case of its own.
    /// </summary>
    public static TheoryData<string, string> ForbiddenArrows()
    {
        var arrows = new TheoryData<string, string>();
        foreach (var (from, to, _) in Forbidden)
        {
            arrows.Add(from.Id, to.Id);
        }

        return arrows;
    }

    [Theory]
    [MemberData(nameof(ForbiddenArrows))]
    public void No_type_of_a_room_reaches_a_room_it_must_not(string from, string to)
    {
        // Single throws if a pair is listed twice, so a new crossing must not overlap an old one.
        var (origin, target, why) = Forbidden.Single(arrow => arrow.From.Id == from && arrow.To.Id == to);
        var arrow = new Arrow(origin, target);
        var reaches = RoomMap.Current.ReachesOf(arrow);
        Assert.True(reaches.Count == 0, $"{arrow.From.Title} ({arrow.From.Folders}) must not reach {arrow.To.Title} ({arrow.To.Folders}): {why}. It does:\n"
            + string.Join('\n', reaches.Select(reach => $"  {reach.From} reaches {reach.To}")));
    }

    /// <summary>A folder no room holds would be in no picture and under no rule.</summary>
    [Fact]
    public void Every_type_the_rooms_are_read_from_sits_in_a_room()
    {
        Assert.True(RoomMap.Current.Homeless.Count == 0, "types in no room of tools/PizzaHeights.Rooms/RoomPlan.cs:\n  " + string.Join("\n  ", RoomMap.Current.Homeless));
    }

    /// <summary>
    /// A nested namespace may have its own room while its parent and its siblings stay with the
    /// host. The last case shows that a shared beginning is not enough: DesktopTools is not below
    /// Desktop.
    /// </summary>
    [Fact]
    public void The_desktop_s_stand_ins_are_a_room_apart_from_the_host_that_owns_them()
    {
        Assert.Same(RoomPlan.StandIns, RoomPlan.Of("PizzaHeights.Desktop.StandIns"));
        Assert.Same(RoomPlan.DesktopHost, RoomPlan.Of("PizzaHeights.Desktop.Hosting"));
        Assert.Same(RoomPlan.DesktopHost, RoomPlan.Of("PizzaHeights.Desktop"));
        Assert.Null(RoomPlan.Of("PizzaHeights.DesktopTools"));
    }

    private static IEnumerable<(Room From, Room To, string Why)> Cross(Room[] from, Room[] to, string why) =>
        from.SelectMany(origin => to.Select(target => (origin, target, why)));
}
