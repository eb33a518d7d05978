using System.Text.Json.Serialization;

namespace PizzaHeights.Content;

/// <summary>The authored content's JSON, generated at build time; keys are camel case, every key is required.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(ProductionValues))]
[JsonSerializable(typeof(ShopValues))]
[JsonSerializable(typeof(AdUnits))]
[JsonSerializable(typeof(WheelValues))]
[JsonSerializable(typeof(LanguageList))]
[JsonSerializable(typeof(TranslationFile))]
[JsonSerializable(typeof(ResearchLines))]
[JsonSerializable(typeof(ServicesValues))]
internal sealed partial class ContentJson : JsonSerializerContext;
