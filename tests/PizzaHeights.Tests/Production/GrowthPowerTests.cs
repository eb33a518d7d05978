/*
 * Checks the power function behind prices that grow by floor and level. Up to the single precision
 * limit it must give exactly the single precision result, and beyond that a finite double. The
 * last test carries this into a running game with a very high floor.
 */
using PizzaHeights.Content;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;
using PizzaHeights.Tower;

namespace PizzaHeights.Tests.Production;

public class GrowthPowerTests
{
    /// <summary>
    /// 18 to the 30th is about 4.6e37 and still fits a float, whose limit is about 3.4e38; the 31st
    /// power does not.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 29)]
    [InlineData(1.15f, 99)]
    [InlineData(18f, 30)]
    public void Within_single_precision_the_power_is_the_single_precision_one(float factor, int exponent) =>
        Assert.Equal((double)MathF.Pow(factor, exponent), GrowthPower.Of(factor, exponent));

    [Theory]
    [InlineData(18f, 31)]
    [InlineData(18f, 40)]
    [InlineData(1.15f, 635)]
    [InlineData(1.1f, 1000)]
    public void Past_single_precision_the_power_is_taken_in_double_and_stays_finite(float factor, int exponent)
    {
        Assert.True(float.IsInfinity(MathF.Pow(factor, exponent)));

        var power = GrowthPower.Of(factor, exponent);

        Assert.True(double.IsFinite(power));
        // A ratio is compared because an absolute tolerance means nothing at this size.
        Assert.Equal(1, power / Math.Pow(factor, exponent), 12);
    }

    [Fact]
    public void Floor_31_starts_at_a_finite_price_of_the_authored_price_times_18_to_the_31st()
    {
        using var host = Chain.StartFrom(record =>
        {
            // 33 kitchens are 32 bought floors, numbered 0 to 31, and the one on sale.
            record.KitchenCount = 33;
            record.KitchensLevels = [.. Enumerable.Repeat(1, 32)];
            record.KitchensPizzaCount = [.. Enumerable.Repeat(0.0, 32)];
        });

        var floor = Chain.Floor(31);
        Assert.Equal(31, floor.floorNo);
        Assert.Equal(1, floor.price / (ProductionValues.Current.Kitchen.Price * Math.Pow(18, 31)), 12);
        Assert.True(double.IsFinite(floor.perPizza));
        Assert.True(double.IsFinite(Chain.Tower.newFloorPrice));
        Assert.DoesNotContain("∞", floor.priceText!.Text, StringComparison.Ordinal);

        host.RunFor(10);
        Game.Wallet.AddCoin(floor.price);
        floor.Upgrade();
        Assert.Equal(2, floor.Level);
        Assert.True(double.IsFinite(floor.price));
    }
}
