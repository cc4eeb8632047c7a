/*
 * Adds one percentile to a BenchmarkDotNet results table, computed from the statistics the library
 * has already gathered for each benchmark case. The percent given to the constructor sets the
 * heading, identity, order and value alike.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Afterwar.Bench;

/// <summary>A percentile of the single measurements, for the rare slow call that a median hides.</summary>
public sealed class PercentileColumn : IColumn
{
    readonly int percent;

    public PercentileColumn(int percent) => this.percent = percent;

    /// <summary>
    /// The percent is part of the identity, so columns for 95 and 99 stay distinct in one table.
    /// </summary>
    public string Id => $"{nameof(PercentileColumn)}.P{percent}";
    public string ColumnName => $"P{percent}";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => percent;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => $"{percent}th percentile of the measurements";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // A case without a report or without results shows "NA" instead of failing the table.
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        if (statistics == null) return "NA";
        double nanoseconds = statistics.Percentiles.Percentile(percent);
        // Statistics are in nanoseconds: 1534 becomes "1.5 us", whatever unit the style asks for.
        return $"{nanoseconds / 1000.0:0.0} us";
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;
}
