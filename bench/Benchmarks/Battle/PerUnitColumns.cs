/*
 * Adds two derived columns to a benchmark's summary table, both worked out from the mean time
 * BenchmarkDotNet reports in nanoseconds. The config hands each column a formula, and the column
 * applies it to one case's mean and its "Units" parameter when the table is drawn.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Benchmarks.Battle;

/// <summary>Frames per second and the time of a frame per unit, so that growth with the units shows in one run.</summary>
internal sealed class PerUnitConfig : ManualConfig
{
    public PerUnitConfig()
    {
        // A mean of 2,000,000 ns gives 1e9 / 2,000,000 = 500 frames; the unit count is ignored.
        AddColumn(new FrameColumn("Frames/s", static (ns, _) => (1e9 / ns).ToString("N0", CultureInfo.InvariantCulture)));
        AddColumn(new FrameColumn("ns/unit", static (ns, units) => (ns / units).ToString("N1", CultureInfo.InvariantCulture)));
    }

    private sealed class FrameColumn(string name, Func<double, int, string> show) : IColumn
    {
        public string Id => name;

        public string ColumnName => name;

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        /// <summary>
        /// Matched on the exact column name, so renaming "Frames/s" in the constructor alone would
        /// give that column the other legend.
        /// </summary>
        public string Legend => name == "Frames/s" ? "frames a second at the mean time" : "mean time of a frame divided by the units";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
            // Without an integer parameter named "Units" the divisor is 1, so ns/unit shows the
            // whole frame's time.
            var units = benchmarkCase.Parameters.Items.FirstOrDefault(p => p.Name == "Units")?.Value as int? ?? 1;
            // A case without statistics has a null mean and shows a dash.
            return mean is double ns ? show(ns, units) : "-";
        }

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    }
}
