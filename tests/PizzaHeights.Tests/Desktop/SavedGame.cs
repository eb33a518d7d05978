using System.Text.Json.Nodes;

namespace PizzaHeights.Tests.Desktop;

/// <summary>The saved game a run leaves in its data directory, as the JSON record it is.</summary>
public static class SavedGame
{
    public const string FileName = "ply.dat";

    public static JsonObject Read(string dataDirectory) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(dataDirectory, FileName)))!.AsObject();

    public static void Write(string dataDirectory, JsonObject record)
    {
        Directory.CreateDirectory(dataDirectory);
        File.WriteAllText(Path.Combine(dataDirectory, FileName), record.ToJsonString());
    }
}
