using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PizzaHeights.Content;

/// <summary>Reads one authored content file embedded in the game; a file that cannot be read is named with the place it breaks.</summary>
internal static class ContentFile
{
    public static T Parse<T>(string json, string fileName, JsonTypeInfo<T> type)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, type) ?? throw new InvalidDataException($"{fileName}: the file holds no values");
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{fileName}: {problem.Path ?? "$"} cannot be read ({problem.Message})", problem);
        }
    }

    public static string ReadAuthored(string fileName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("content/" + fileName)
            ?? throw new InvalidDataException($"{fileName} is missing from the game's content");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
