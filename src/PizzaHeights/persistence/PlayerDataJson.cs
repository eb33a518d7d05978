using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PizzaHeights.Persistence;

/// <summary>
/// The saved game's JSON, generated at build time: one compact object, fields as keys. Writing takes the
/// generated fast path, which allocates nothing. Reading also accepts the named numbers "NaN" and
/// "Infinity" (which switch the fast path off, so only reading uses them): a file holding one loads and
/// is repaired instead of being refused whole. Nothing non-finite is ever written; the record is made
/// finite first.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerData))]
internal sealed partial class PlayerDataJson : JsonSerializerContext
{
    private static JsonTypeInfo<PlayerData>? reading;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static JsonTypeInfo<PlayerData> Reading => reading ??= (JsonTypeInfo<PlayerData>)new JsonSerializerOptions
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = Default,
    }.GetTypeInfo(typeof(PlayerData));

    /// <summary>The record in <paramref name="utf8"/>; a text that is not one throws <see cref="InvalidDataException"/>.</summary>
    public static PlayerData Parse(byte[] utf8)
    {
        ReadOnlySpan<byte> text = utf8;
        if (text.StartsWith(ByteOrderMark))
        {
            // An editor may have added one; it is no part of the JSON.
            text = text[ByteOrderMark.Length..];
        }

        if (text.IsEmpty)
        {
            throw new InvalidDataException("it is empty");
        }

        try
        {
            return JsonSerializer.Deserialize(text, Reading) ?? throw new InvalidDataException("it holds null, not a saved game");
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException(problem.Message, problem);
        }
    }

    public static void Write(Utf8JsonWriter writer, PlayerData data) => JsonSerializer.Serialize(writer, data, Default.PlayerData);

    /// <summary>The record's text in a fresh array, for copies that leave the saved-game file: the cloud's, the player's.</summary>
    public static byte[] ToBytes(PlayerData data)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            Write(writer, data);
        }

        return stream.ToArray();
    }
}
