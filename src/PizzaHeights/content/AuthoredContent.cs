/*
 * Reads a content file embedded in the running assembly as text, looked up as "content/" plus the
 * file name; a missing resource throws InvalidDataException.
 */
using System.Reflection;

namespace PizzaHeights.Content;

/// <summary>The content files built into the game.</summary>
internal static class AuthoredContent
{
    public static string Read(string fileName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("content/" + fileName)
            ?? throw new InvalidDataException($"{fileName} is missing from the game's content");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
