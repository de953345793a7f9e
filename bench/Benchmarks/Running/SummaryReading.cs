using BenchmarkDotNet.Reports;

namespace Benchmarks.Running;

/// <summary>Reads a BenchmarkDotNet summary into the facts the exit status needs.</summary>
public static class SummaryReading
{
    /// <summary>A case is measured when its report succeeded (built, ran) and has results.</summary>
    public static SummaryFacts Of(Summary summary)
    {
        ArgumentNullException.ThrowIfNull(summary);
        var unmeasured = summary.BenchmarksCases
            .Where(c => summary[c] is not { Success: true, ResultStatistics: not null })
            .Select(c => c.DisplayInfo)
            .ToList();
        return new SummaryFacts(summary.Title, summary.HasCriticalValidationErrors, unmeasured);
    }
}
