using System.Text.Json.Serialization;

namespace PizzaHeights.Desktop.StandIns;

/// <summary>The local game services' files, generated at build time: camel-case keys, readable by a person, every key required.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(LocalProfile))]
[JsonSerializable(typeof(LocalSlot))]
[JsonSerializable(typeof(LocalScores))]
[JsonSerializable(typeof(LocalUnlocks))]
internal sealed partial class LocalServicesJson : JsonSerializerContext;
