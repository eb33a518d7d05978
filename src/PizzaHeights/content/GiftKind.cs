using System.Text.Json.Serialization;

namespace PizzaHeights.Content;

/// <summary>What a gift of the wheel pays.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<GiftKind>))]
public enum GiftKind
{
    [JsonStringEnumMemberName("coin")]
    Coin,

    [JsonStringEnumMemberName("gem")]
    Gem,

    [JsonStringEnumMemberName("researchPoint")]
    ResearchPoint,
}
