/*
 * Pins down how amounts are turned into text: the unit, the rounding, the sign and the values
 * beyond the unit table. The same expectations run against NumberFormat and the UI classes that
 * offer a formatter, so they must all agree. Further tests cover the line that shows a value with
 * its increase, and the reverse question of which number a shortened text stands for.
 */
using PizzaHeights.Presentation;

namespace PizzaHeights.Tests.Presentation;

public class NumberFormatTests
{
    private static readonly string[] Units = NumberFormat.NewUnitTable();

    /// <summary>
    /// The unit is chosen before rounding, so 999999 becomes 999.999 thousand and then "1000K", not
    /// "1M". Halves round away from zero: 1235 gives 1.235 and so "1.24K", and -0.5 gives "-1". The
    /// last unit, cc, stands for 1e63 and reaches up to 1e66, from where the text turns to an
    /// exponent.
    /// </summary>
    public static TheoryData<double, string> Amounts => new()
    {
        { 0, "0" },
        { 0.4, "0" },
        { 0.5, "1" },
        { 7, "7" },
        { 999, "999" },
        { 999.5, "1000" },
        { 1000, "1K" },
        { 1234, "1.23K" },
        { 1235, "1.24K" },
        { 1500, "1.5K" },
        { 999999, "1000K" },
        { 1e6, "1M" },
        { 12345678, "12.35M" },
        { 123456789012, "123.46B" },
        { 1e12, "1T" },
        { 1e15, "1aa" },
        { 5.5e20, "550ab" },
        { 1e33, "1ag" },
        { 1e36, "1ba" },
        { 1e54, "1bg" },
        { 1e57, "1ca" },
        { 2.5e63, "2.5cc" },
        { 9.99e65, "999cc" },
        { -1500, "-1.5K" },
        { -7, "-7" },
        { -0.4, "0" },
        { -0.0, "0" },
        { -0.5, "-1" },
        { 1e66, "1e66" },
        { 1.5e80, "1.5e80" },
        { double.MaxValue, "1.8e308" },
        { double.PositiveInfinity, "Infinity" },
        { double.NaN, "NaN" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Amounts_are_written_whole_below_a_thousand_and_with_a_unit_above(double number, string expected)
    {
        Assert.Equal(expected, NumberFormat.Amount(number, Units));
        Assert.Equal(expected, new UIManager().NumberFormatter(number));
        Assert.Equal(expected, new DepertmantUI().NumberFormatter(number));
    }

    /// <summary>
    /// The increase is the value times the multiplier less one: 2.5 × 0.105 is 0.2625, written
    /// "0.26", while the value itself rounds to "3". An increase of 0.004 would vanish at two
    /// decimals, so it is written with three.
    /// </summary>
    [Theory]
    [InlineData(100.0, 1.1f, "100", "10")]
    [InlineData(2500.0, 1.1f, "2.5K", "250")]
    [InlineData(1e6, 1.15f, "1M", "150K")]
    [InlineData(2.5, 1.105f, "3", "0.26")]
    [InlineData(1.0, 1.004f, "1", "0.004")]
    public void DiffBetween_shows_the_value_and_its_increase_on_a_small_green_line(double value, float multiply, string shown, string increase)
    {
        var expected = $"{shown}\n<#3B8A4C><size=80%>(+{increase})";

        Assert.Equal(expected, new UIManager().DiffBetween(value, multiply));
        Assert.Equal(expected, new DepertmantUI().DiffBetween(value, multiply));
    }

    /// <summary>
    /// Increases follow the same sum, here with two decimals: 1.5 × 0.1 gives "0.15". One that
    /// would round away keeps as many decimals as it needs to show a digit, as with 0.00002.
    /// </summary>
    [Theory]
    [InlineData(2.0, 1.005f, "2.00", "0.01")]
    [InlineData(10.0, 1.005f, "10.00", "0.05")]
    [InlineData(1.5, 1.1f, "1.50", "0.15")]
    [InlineData(123456.0, 1.1f, "123456.00", "12345.60")]
    [InlineData(1.0, 1.005f, "1.00", "0.005")]
    [InlineData(1.0, 1.00002f, "1.00", "0.00002")]
    public void DiffBetweenFloat_writes_both_numbers_with_two_decimals_and_no_unit(double value, float multiply, string shown, string increase)
    {
        Assert.Equal($"{shown}\n<#3B8A4C><size=80%>(+{increase})", new UIManager().DiffBetweenFloat(value, multiply));
    }

    [Theory]
    [InlineData(-0.001, "0.00", "0.0001")]
    [InlineData(-0.0, "0.00", "0.00")]
    [InlineData(-0.5, "-0.50", "0.05")]
    public void A_decimal_that_rounds_to_zero_is_written_without_a_minus_sign(double value, string shown, string increase)
    {
        // A multiplier below one applied to a negative value gives a positive increase: -0.5 ×
        // -0.1 is 0.05.
        var text = new UIManager().DiffBetweenFloat(value, 0.9f);

        Assert.Equal($"{shown}\n<#3B8A4C><size=80%>(+{increase})", text);
    }

    [Theory]
    [InlineData(1500.0, 3000.0, "1.5K/3K")]
    [InlineData(0.0, 100.0, "0/100")]
    public void Prestige_joins_both_amounts_with_a_slash(double current, double max, string expected)
    {
        Assert.Equal(expected, new UIManager().Prestige(current, max));
    }

    [Fact]
    public void Each_formatter_keeps_its_own_unit_table()
    {
        // Every call must build a new array, so that a change to one formatter's units cannot
        // reach another's.
        Assert.NotSame(NumberFormat.NewUnitTable(), NumberFormat.NewUnitTable());
        // The empty unit, K, M, B and T make five, aa to ag and ba to bg seven each, and ca to cc
        // three: 22 in all.
        Assert.Equal(22, Units.Length);
    }

    [Theory]
    [InlineData(7.5, 8.0)]
    [InlineData(999.6, 1000.0)]
    [InlineData(1234.567, 1230.0)]
    [InlineData(1235.8, 1240.0)]
    [InlineData(2_500_000.4, 2_500_000.0)]
    [InlineData(-1234.0, -1230.0)]
    [InlineData(1.23456e70, 1.23e70)]
    public void The_amount_shown_is_the_one_the_text_stands_for(double amount, double shown)
    {
        var units = NumberFormat.NewUnitTable();

        // The text of 1234.567 is "1.23K", which stands for 1230; above the table 1.23456e70 keeps
        // two decimals in the same way.
        Assert.Equal(shown, NumberFormat.Shown(amount, units));
        // An amount that is already rounded must come back unchanged, so applying the method twice
        // does no harm.
        Assert.Equal(shown, NumberFormat.Shown(shown, units));
    }
}
