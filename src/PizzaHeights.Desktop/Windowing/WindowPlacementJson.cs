using System.Text.Json.Serialization;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>window.json, generated at build time, as the trimmed player's build needs.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
