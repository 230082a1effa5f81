/*
 * Adds a median and a 99th percentile column to the summary table of the benchmarks that name this
 * config. BenchmarkDotNet calls the private column once the measurements are done, and the column
 * reads the percentile from the statistics of each case.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace WildSigil.Benchmarks;

/// <summary>The default columns with the median and the 99th percentile beside the mean.</summary>
public sealed class PercentileConfig : ManualConfig
{
    public PercentileConfig() => AddColumn(StatisticColumn.Median, new P99Column());

    private sealed class P99Column : IColumn
    {
        public string Id => nameof(P99Column);

        public string ColumnName => "P99";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Statistics;

        public int PriorityInCategory => 10;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Time;

        public string Legend => "99th percentile of the measurements";

        /// <summary>
        /// Forwards with the default style; the other overload ignores the style, so both give the
        /// same text.
        /// </summary>
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        /// <summary>
        /// Statistics are in nanoseconds, and the result is always shown in microseconds: 1,234,567
        /// ns becomes "1,234.6 μs". A case without a report or statistics shows a dash.
        /// </summary>
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            summary[benchmarkCase]?.ResultStatistics?.Percentiles.Percentile(99) is { } nanoseconds
                ? (nanoseconds / 1000).ToString("N1", CultureInfo.InvariantCulture) + " μs"
                : "-";

        /// <summary>
        /// False for every case, so the column is not treated as holding only default values.
        /// </summary>
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;
    }
}
