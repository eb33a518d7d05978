namespace PizzaHeights.Content;

/// <summary>The authored base values of a kitchen floor, before its level and floor number grow them.</summary>
public sealed record KitchenValues(double Price, double PerPizza, float MoveSpeed, int Chef, float PriceMultiply, float Multiply)
{
    internal void Check(ContentCheck check)
    {
        check.Positive("kitchen.price", Price);
        check.Positive("kitchen.perPizza", PerPizza);
        check.InRange("kitchen.moveSpeed", MoveSpeed, Production.Kitchen.MoveSpeedLimits);
        check.InRange("kitchen.chef", Chef, 1, 3);
        check.Growth("kitchen.priceMultiply", PriceMultiply);
        check.Growth("kitchen.multiply", Multiply);
    }
}
