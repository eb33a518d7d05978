using System.Text.Json;

namespace PizzaHeights.Content;

/// <summary>
/// The authored values of the production chain, from "production.json". They are read and checked once
/// per process; a broken value stops the game with a message that names the file and the field.
/// </summary>
public sealed record ProductionValues(KitchenValues Kitchen, ElevatorValues Elevator, SalesValues Sales)
{
    public const string FileName = "production.json";

    private static readonly Lazy<ProductionValues> Authored = new(() => Parse(AuthoredContent.Read(FileName), FileName));

    public static ProductionValues Current => Authored.Value;

    public static ProductionValues Parse(string json, string fileName)
    {
        ProductionValues? values;
        try
        {
            values = JsonSerializer.Deserialize(json, ContentJson.Default.ProductionValues);
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{fileName}: {problem.Path ?? "$"} cannot be read ({problem.Message})", problem);
        }

        if (values?.Kitchen is null || values.Elevator is null || values.Sales is null)
        {
            throw new InvalidDataException($"{fileName}: the kitchen, elevator and sales sections are all required");
        }

        var check = new ContentCheck(fileName);
        values.Kitchen.Check(check);
        values.Elevator.Check(check);
        values.Sales.Check(check);
        check.ThrowIfBroken();
        return values;
    }
}
