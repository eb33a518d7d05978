using PizzaHeights.Platform;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>The base of the department upgrade panels: writes amounts and next-level gains.</summary>
public class DepertmantUI : Behaviour
{
    protected readonly string[] units = NumberFormat.NewUnitTable();

    public string NumberFormatter(double number) => NumberFormat.Amount(number, units);

    public string DiffBetween(double value, float multiply) => NumberFormat.AmountWithIncrease(value, multiply, units);

    public string DiffBetweenFloat(double value, float multiply) => NumberFormat.DecimalWithIncrease(value, multiply);

    protected void WriteText(Label label, double value) => label.Text = NumberFormatter(value);
}
