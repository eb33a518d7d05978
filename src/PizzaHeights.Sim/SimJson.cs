using System.Text.Json.Serialization;

namespace PizzaHeights.Sim;

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SimSummary))]
[JsonSerializable(typeof(SimSummary[]))]
public sealed partial class SimJson : JsonSerializerContext;
