using System.Text.Json.Nodes;

namespace PizzaHeights.Tests.Desktop;

/// <summary>A late tower of bought floors with three chefs each, the tutorial long finished, for the window's tests to open.</summary>
public static class Tower
{
    /// <param name="scratch">A folder for the one-frame game whose save the tower is made from.</param>
    public static void Prepare(string scratch, string data, int floors)
    {
        JsonObject record;
        using (var first = GameTwin.Play(scratch, new PlayScript(Frames: 1)))
        {
            record = first.QuitAndReadSave();
        }

        record["KitchenCount"] = floors + 1;
        record["KitchensLevels"] = new JsonArray([.. Enumerable.Range(0, floors).Select(_ => (JsonNode?)75)]);
        record["KitchensPizzaCount"] = new JsonArray([.. Enumerable.Range(0, floors).Select(_ => (JsonNode?)0.0)]);
        record["ElevatorLevel"] = 75;
        record["SalesDepLevel"] = 75;
        SavedGame.Write(data, record);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"ints":{"Tutoriol":1},"floats":{},"texts":{}}""");
    }
}
