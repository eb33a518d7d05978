/*
 * Sorts namespaces into rooms by trying each room's pattern in turn, so the first match wins and a
 * null or foreign namespace gets null. RoomMap loads the assemblies listed here and asks for the
 * room at both ends of a dependency; RoomPicture draws the frames from the project list. Static
 * initialisers run from top to bottom, so the rooms must stand above the lists that hold them, or
 * the lists would hold nulls.
 */
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Engine;
using PizzaHeights.Options;
using PizzaHeights.Sim;

namespace PizzaHeights.Rooms;

/// <summary>The rooms, in the order the picture lists them, and the assemblies they are read from.</summary>
public static class RoomPlan
{
    /// <summary>
    /// The optional tail takes in the namespaces below: PizzaHeights.Engine and
    /// PizzaHeights.Engine.X match, PizzaHeights.EngineX does not.
    /// </summary>
    public static Room Engine { get; } = new("engine", "Engine", "engine/", @"PizzaHeights\.Engine(\..+)?");

    public static Room Platform { get; } = new("platform", "Platform: interfaces and portable implementations", "platform/", @"PizzaHeights\.Platform(\..+)?");

    /// <summary>
    /// Reaches among these nine namespaces draw no arrow, since both ends are the same room.
    /// </summary>
    public static Room Rules { get; } = new(
        "rules", "Rules", "frame/ production/ tower/ persistence/ boosts/ rewards/ presentation/ ads/ services/",
        @"PizzaHeights\.(Frame|Production|Tower|Persistence|Boosts|Rewards|Presentation|Ads|Services)(\..+)?");

    public static Room Scene { get; } = new("scene", "Scene", "scene/", @"PizzaHeights\.Scene(\..+)?");

    public static Room Content { get; } = new("content", "Content", "content/", @"PizzaHeights\.Content(\..+)?");

    public static Room Headless { get; } = new("headless", "Headless host and its fakes", "headless/", @"PizzaHeights\.Headless(\..+)?");

    /// <summary>
    /// The lookahead leaves exactly PizzaHeights.Desktop.StandIns to the next room;
    /// PizzaHeights.Desktop itself and PizzaHeights.Desktop.Art match here.
    /// </summary>
    public static Room DesktopHost { get; } = new("desktop", "Desktop host", "Hosting/ Windowing/ Rendering/ Art/ Sound/ Launch/ Logging/", @"PizzaHeights\.Desktop(\.(?!StandIns$).+)?");

    public static Room StandIns { get; } = new("standins", "Desktop's stand-ins: local game services, sponsor card", "StandIns/", @"PizzaHeights\.Desktop\.StandIns");

    public static Room Simulator { get; } = new("sim", "Simulator", "bots, runs, summary, pace plot", @"PizzaHeights\.Sim(\..+)?");

    public static Room Options { get; } = new("options", "Command-line options", "one table per program: parse, usage, errors", @"PizzaHeights\.Options(\..+)?");

    /// <summary>
    /// This order also sorts the arrows. A room left out here holds no types, and one missing from
    /// the projects gets no titled box.
    /// </summary>
    public static IReadOnlyList<Room> All { get; } = [Engine, Platform, Rules, Scene, Content, Headless, DesktopHost, StandIns, Simulator, Options];

    /// <summary>The rooms' projects, each with the rooms it holds, as the picture frames them.</summary>
    public static IReadOnlyList<(string Project, IReadOnlyList<Room> Rooms)> Projects { get; } =
    [
        ("src/PizzaHeights", [Engine, Platform, Rules, Scene, Content, Headless]),
        ("src/PizzaHeights.Desktop", [DesktopHost, StandIns]),
        ("src/PizzaHeights.Sim", [Simulator]),
        ("src/PizzaHeights.Options", [Options]),
    ];

    /// <summary>
    /// One type stands for each assembly; within typeof, DesktopHost means the imported type, not
    /// the room above.
    /// </summary>
    public static IReadOnlyList<System.Reflection.Assembly> Assemblies { get; } =
        [typeof(World).Assembly, typeof(DesktopHost).Assembly, typeof(Simulation).Assembly, typeof(OptionTable<>).Assembly];

    /// <summary>The room that holds a namespace, or null for one outside the house (the base library, Raylib).</summary>
    public static Room? Of(string? typeNamespace) => All.FirstOrDefault(room => room.Holds(typeNamespace));
}
