/*
 * Measures time and allocations of turning an amount into text, alone and with a 1.1 increase,
 * both reading one unit table built beforehand.
 */
using BenchmarkDotNet.Attributes;
using PizzaHeights.Presentation;

namespace PizzaHeights.Bench.Presentation;

[MemoryDiagnoser]
public class NumberFormatBenchmark
{
    private static readonly string[] Units = NumberFormat.NewUnitTable();

    [Params(7.0, 1234.0, 5.5e20)]
    public double Amount { get; set; }

    [Benchmark]
    public string Amount_text() => NumberFormat.Amount(Amount, Units);

    [Benchmark]
    public string Amount_with_increase() => NumberFormat.AmountWithIncrease(Amount, 1.1f, Units);
}
