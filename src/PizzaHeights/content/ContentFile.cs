using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PizzaHeights.Content;

/// <summary>
/// The one road from a content file to its values: the file is embedded in the game, read with the
/// generated JSON (every key required, unknown keys refused) and checked; a broken file stops the game
/// with one message that names the file and every broken field.
/// </summary>
internal static class ContentFile
{
    public static T Parse<T>(string json, string fileName, JsonTypeInfo<T> type)
        where T : class, ICheckedContent
    {
        T? values;
        try
        {
            values = JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{fileName}: {problem.Path ?? "$"} cannot be read ({problem.Message})", problem);
        }

        if (values is null)
        {
            throw new InvalidDataException($"{fileName}: holds null instead of its content");
        }

        var check = new ContentCheck(fileName);
        values.Check(check);
        check.ThrowIfBroken();
        return values;
    }

    public static string ReadEmbedded(string fileName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("content/" + fileName)
            ?? throw new InvalidDataException($"{fileName} is missing from the game's content");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
