/*
 * Checks settings whose values come from a task: SetLater names the keys the task will give, Get
 * blocks on those keys until it ends, and other keys are answered from what is there. A later Set
 * wins over the task's value, and a task that fails changes nothing.
 */
namespace Platform.Tests.Core;

/// <summary>Values a worker is still working out: only their names wait, and a set keeps its order.</summary>
public sealed class SettingsLaterTests
{
    /// <summary>
    /// The environment lookup gives null, so the machine's own variables can't change a result.
    /// </summary>
    private static Settings NoEnvironment() => new(new Dictionary<string, string> { ["Other"] = "here", ["Key"] = "old" }, static _ => null);

    [Fact]
    public async Task Other_names_are_served_at_once_and_a_later_name_waits_for_its_worker()
    {
        var settings = NoEnvironment();
        var worker = new TaskCompletionSource<IReadOnlyDictionary<string, string>>();
        settings.SetLater(["Key", "Url"], worker.Task);

        Assert.Equal("here", settings.Get("Other"));
        // The read blocks, so it runs on another thread; "key" also finds "Key".
        var reader = Task.Run(() => settings.Get("key"));
        Assert.NotSame(reader, await Task.WhenAny(reader, Task.Delay(50)));
        worker.SetResult(new Dictionary<string, string> { ["Key"] = "new", ["Url"] = "http://x" });
        Assert.Equal("new", await reader);
        Assert.Equal("http://x", settings.Get("Url"));
    }

    [Fact]
    public void A_set_after_the_later_values_wins_and_a_failed_worker_leaves_the_names_as_they_were()
    {
        var settings = NoEnvironment();
        settings.SetLater(["Key"], Task.FromResult<IReadOnlyDictionary<string, string>>(new Dictionary<string, string> { ["Key"] = "worker" }));
        settings.Set("Key", "mine");
        Assert.Equal("mine", settings.Get("Key"));

        var failed = NoEnvironment();
        failed.SetLater(["Key"], Task.FromException<IReadOnlyDictionary<string, string>>(new IOException("no port")));
        Assert.Equal("old", failed.Get("Key"));
    }
}
