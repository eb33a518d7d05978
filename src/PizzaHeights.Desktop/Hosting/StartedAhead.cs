using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Desktop.Sound;
using PizzaHeights.Desktop.Windowing;
using PizzaHeights.Engine;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>What the start makes on workers while the window opens, each taken on the window's thread once it is needed.</summary>
/// <param name="LaterAudio">The world's sound output until <paramref name="Sound"/>'s device is connected to it.</param>
public sealed record StartedAhead(
    Task<FontPicture?> Letters,
    Task<KeptArt> KeptArt,
    Task<(World World, GameProcess.Token Process)> World,
    Task<WindowMemory> Memory,
    Task<RaylibAudioOutput> Sound,
    LaterAudioOutput LaterAudio);
