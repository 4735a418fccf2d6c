/*
 * Puts the range of ratios that Rounds keeps for a benchmark into the results table, looked up by
 * the bare name of its method. The ratios live in a static dictionary, so Rounds.Measure has to
 * run in the process that prints the table, and before it does.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Mox.Bench;

/// <summary>Shows the ratios that <see cref="Rounds"/> has measured, beside the benchmark's own.</summary>
internal sealed class RoundsColumn : IColumn
{
    public string Id => nameof(RoundsColumn);

    public string ColumnName => "Ratio in 5 rounds";

    public bool AlwaysShow => false;

    public ColumnCategory Category => ColumnCategory.Baseline;

    public int PriorityInCategory => 1;

    public bool IsNumeric => false;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "The least and the greatest ratio to the baseline, timed in rounds that take turns with it";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        Rounds.Of(benchmarkCase.Descriptor.WorkloadMethod.Name) ?? "-";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) =>
        Rounds.Of(benchmarkCase.Descriptor.WorkloadMethod.Name) is null;

    /// <summary>
    /// One measured benchmark is enough to show the column; those without a ratio then get a dash
    /// from GetValue.
    /// </summary>
    public bool IsAvailable(Summary summary) =>
        summary.BenchmarksCases.Any(each => Rounds.Of(each.Descriptor.WorkloadMethod.Name) is not null);
}
