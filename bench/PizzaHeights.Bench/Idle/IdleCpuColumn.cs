/*
 * Adapts one lookup function to a summary column, so the same class serves the median, the list of
 * runs and the ratio that the config adds. Only the name and the function differ between them.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace PizzaHeights.Bench.Idle;

/// <summary>A summary column read from what <see cref="IdleCpu"/> kept of a benchmark's runs.</summary>
public sealed class IdleCpuColumn(string name, Func<string, string> value) : IColumn
{
    /// <summary>
    /// The name is part of the identifier, which keeps columns of this one class distinct.
    /// </summary>
    public string Id => $"{nameof(IdleCpuColumn)}.{name}";

    public string ColumnName => name;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => false;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => $"{name} of the processes measured, processor seconds a second";

    /// <summary>
    /// The lookup key is the benchmark's method name, so it must match the name the benchmark
    /// records under.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => value(benchmarkCase.Descriptor.WorkloadMethod.Name);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
