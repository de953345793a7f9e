/*
 * Checks the engine's random numbers, its fixed time step and the number formatting of labels. The
 * random and label tests build engines through the Engine helper, which takes a seed setting and
 * hands back the captured log. The step test builds its own from options, since it varies another
 * setting. No test reads the machine's environment, because the settings get a lookup that returns
 * null.
 */
using Platform.Logging;
using Platform.Ui;

namespace Platform.Tests.Core;

public sealed class BattleClockAndRandomTests
{
    [Fact]
    public void The_seed_setting_repeats_a_sequence_and_an_unset_seed_is_drawn_and_logged()
    {
        // Rolls disposes the engine it is given, so these three need no using of their own.
        var a = Rolls(Engine("42", out _));
        var b = Rolls(Engine("42", out _));
        var c = Rolls(Engine("43", out _));
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);

        // A drawn seed must appear in the log, since a run could not be repeated without it.
        using var fresh = Engine(null, out var log);
        Assert.Contains(log.Lines, l => l.Message == "random seed " + fresh.Random.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A seed that is not a number still gives a working engine, with a warning that names the
        // setting.
        using var wrong = Engine("forty-two", out var wrongLog);
        Assert.Contains(wrongLog.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("RandomSeed", StringComparison.Ordinal));
    }

    [Fact]
    public void Chance_rolls_cover_their_ranges()
    {
        using var engine = Engine("1", out _);
        // The seed is fixed, so the outcome is the same in each run. 5000 rolls over 100 values
        // are plenty to meet both ends, 0 and 99; 100 itself must not occur.
        var ints = Enumerable.Range(0, 5000).Select(_ => engine.Random.Percent()).ToList();
        Assert.Equal(0, ints.Min());
        Assert.Equal(99, ints.Max());
        Assert.All(Enumerable.Range(0, 1000).Select(_ => engine.Random.PercentFloat()), f => Assert.InRange(f, 0f, 100f));
    }

    /// <summary>
    /// A missing setting, zero and a word all give 0.02, which is 1/50 of a second. Only a usable
    /// number such as 0.01 replaces it.
    /// </summary>
    [Theory]
    [InlineData(null, 0.02f)]
    [InlineData("0.01", 0.01f)]
    [InlineData("0", 0.02f)]
    [InlineData("fast", 0.02f)]
    public void The_fixed_step_comes_from_its_setting_and_falls_back_to_a_fiftieth(string? setting, float step)
    {
        var values = setting is null ? new Dictionary<string, string>() : new Dictionary<string, string> { [Platform.Engine.FixedStepSetting] = setting };
        using var engine = new Engine(new EngineOptions { Settings = new Settings(values, _ => null), RandomSeed = 1 });
        Assert.Equal(step, engine.Time.FixedDeltaTime);
    }

    [Fact]
    public void A_number_label_formats_only_when_read_and_keeps_plain_texts_apart()
    {
        using var engine = Engine("1", out _);
        var label = engine.Scene.CreateObject("L").AddComponent<Label>();
        // Counts the format calls. Two SetNumbers calls cost none, the first read costs one for
        // each of the three numbers, and reading PlainText afterwards reuses the finished text, so
        // the count stays at 3.
        var calls = 0;
        Func<double, string> format = v => { calls++; return v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture); };
        label.SetNumbers("A {0} B {1} C {2}", format, 1, 2, 3);
        label.SetNumbers("A {0} B {1} C {2}", format, 1, 2, 3);
        Assert.Equal(0, calls);
        Assert.Equal("A 1.0 B 2.0 C 3.0", label.Text);
        Assert.Equal(3, calls);
        Assert.Equal("A 1.0 B 2.0 C 3.0", label.PlainText);
        Assert.Equal(3, calls);

        label.SetNumber(1234.6, "{0:N0}");
        Assert.Equal("1,235", label.Text);
        label.Text = "plain";
        Assert.Equal("plain", label.Text);
        // The number and format are the same as before the plain text. A label that skips
        // unchanged numbers must still notice that its text was replaced in between.
        label.SetNumber(1234.6, "{0:N0}");
        Assert.Equal("1,235", label.PlainText);
    }

    private static List<int> Rolls(Engine engine)
    {
        using (engine)
        {
            // The list must be filled before the using block ends, because Select is lazy and
            // would otherwise roll on a disposed engine.
            return Enumerable.Range(0, 20).Select(_ => engine.Random.Percent()).ToList();
        }
    }

    /// <summary>
    /// A null seed leaves the setting out altogether, which is a different case from a seed that
    /// cannot be read.
    /// </summary>
    private static Engine Engine(string? seed, out CapturingLogSink log)
    {
        log = new CapturingLogSink();
        var values = seed is null ? new Dictionary<string, string>() : new Dictionary<string, string> { [GameRandom.SeedSetting] = seed };
        return new Engine(new EngineOptions { Settings = new Settings(values, _ => null), LogSink = log });
    }
}
