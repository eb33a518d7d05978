using System.Text.Json.Serialization;

namespace PizzaHeights.Platform.Preferences;

/// <summary>
/// The preference file's JSON, generated at build time. Floats may be written as the named numbers, so
/// a stored NaN can never make the file unwritable.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferenceContent))]
internal sealed partial class PreferenceJson : JsonSerializerContext;
