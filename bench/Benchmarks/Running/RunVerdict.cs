namespace Benchmarks.Running;

/// <summary>What one benchmark summary says about its cases: the checks that stopped it and the cases with no measurement.</summary>
public sealed record SummaryFacts(string Title, bool CriticalValidationErrors, IReadOnlyList<string> Unmeasured);

/// <summary>
/// The runner's exit status from its summaries: a benchmark that could not be built or run prints NA and is
/// not measured, which must not pass for a run that measured everything.
/// </summary>
public static class RunVerdict
{
    /// <summary>One line per summary that failed: its checks stopped it, or a case of it has no measurement.</summary>
    public static IReadOnlyList<string> Failures(IEnumerable<SummaryFacts> summaries)
    {
        ArgumentNullException.ThrowIfNull(summaries);
        var failures = new List<string>();
        foreach (var s in summaries)
        {
            if (s.CriticalValidationErrors)
            {
                failures.Add(s.Title + ": stopped by its validation errors");
            }
            else if (s.Unmeasured.Count > 0)
            {
                failures.Add(s.Title + ": not measured: " + string.Join(", ", s.Unmeasured));
            }
        }

        return failures;
    }

    /// <summary>0 when every summary measured every case (no summary at all, as for --list, is no failure), else 1.</summary>
    public static int ExitStatus(IEnumerable<SummaryFacts> summaries) => Failures(summaries).Count == 0 ? 0 : 1;
}
