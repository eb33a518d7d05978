namespace PizzaHeights.Content;

/// <summary>
/// The authored values of the production chain, from "production.json". They are read and checked once
/// per process; a broken value stops the game with a message that names the file and the field.
/// </summary>
public sealed record ProductionValues(KitchenValues Kitchen, ElevatorValues Elevator, SalesValues Sales) : ICheckedContent
{
    public const string FileName = "production.json";

    private static readonly AuthoredContent<ProductionValues> Authored = new(text => Parse(text(FileName), FileName));

    public static ProductionValues Current => Authored.Value;

    public static ProductionValues Parse(string json, string fileName) => ContentFile.Parse(json, fileName, ContentJson.Default.ProductionValues);

    void ICheckedContent.Check(ContentCheck check)
    {
        if (check.Present("kitchen", Kitchen))
        {
            Kitchen.Check(check);
        }

        if (check.Present("elevator", Elevator))
        {
            Elevator.Check(check);
        }

        if (check.Present("sales", Sales))
        {
            Sales.Check(check);
        }
    }
}
