/*
 * Feeds hand-built summaries to RunVerdict and checks both its exit status, 0 or 1, and the
 * failure line it words for a bad summary.
 */
namespace Client.Tests.Bench;

using Benchmarks.Running;

/// <summary>The benchmark runner's exit status: a benchmark printed as NA fails the run.</summary>
public sealed class RunVerdictTests
{
    private static SummaryFacts Measured(string title) => new(title, false, []);

    /// <summary>
    /// An empty run passes. A summary stopped by validation gives the same single line with or
    /// without unmeasured cases, so that reason hides the other.
    /// </summary>
    public static TheoryData<SummaryFacts[], int, string?> Runs => new()
    {
        { [], 0, null },
        { [Measured("A"), Measured("B")], 0, null },
        { [Measured("A"), new("Short", false, ["Short.Frame: ShortRun"])], 1, "Short: not measured: Short.Frame: ShortRun" },
        { [new("Bad", true, [])], 1, "Bad: stopped by its validation errors" },
        { [new("Bad", true, ["Bad.Case"])], 1, "Bad: stopped by its validation errors" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_fails_when_a_summary_was_stopped_or_left_a_case_unmeasured(SummaryFacts[] summaries, int status, string? failure)
    {
        Assert.Equal(status, RunVerdict.ExitStatus(summaries));
        Assert.Equal(failure is null ? [] : [failure], RunVerdict.Failures(summaries));
    }
}
