using PizzaHeights.Platform.Audio;
using PizzaHeights.Platform.Files;
using PizzaHeights.Platform.Logging;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Platform;

/// <summary>Everything of the outside world that the game may touch, handed in by the host.</summary>
public sealed record HostServices(IClock Clock, IRandom Random, ILog Log, IFileSystem Files, IAudioOutput Audio);
