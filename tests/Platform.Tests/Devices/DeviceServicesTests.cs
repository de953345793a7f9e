/*
 * Drives the device services through an engine whose settings choose the outcomes. Sign-in and
 * video ads answer a callback on a stepped frame, so the tests check that nothing has come before
 * the step and what has come after it. The device id is read directly and kept in a file in the
 * persistent data folder, so those tests make a temporary folder and delete it at the end.
 */
using Platform.Devices;

namespace Platform.Tests.Devices;

public sealed class DeviceServicesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sign_in_answers_on_a_later_frame_with_the_chosen_outcome(bool succeeds)
    {
        using var engine = new Engine(new EngineOptions { Settings = Settings(GameServices.SignInSucceedsSetting, succeeds ? "true" : "false") });
        var services = engine.Devices.GameServices;
        var answers = new List<(long Frame, bool Ok)>();

        services.SignIn(ok => answers.Add((engine.Time.FrameCount, ok)));
        Assert.Empty(answers);
        engine.StepFrames(2);

        // One answer, on frame 1; the second stepped frame shows that it isn't given again.
        Assert.Equal(new[] { (1L, succeeds) }, answers);
        Assert.Equal(succeeds, services.IsSignedIn);
        Assert.Equal(succeeds, services.PlayerId.Length > 0);

        // Reports count only while signed in.
        services.ReportScore(42, "board");
        Assert.Equal(succeeds ? 42 : null, services.ScoreOf("board"));
        services.SignOut();
        Assert.False(services.IsSignedIn);
        // The request is counted whether or not it succeeded.
        Assert.Equal(1, engine.Devices.Count(GameServices.Service, "sign in"));
    }

    [Fact]
    public void The_device_id_is_kept_across_runs_unless_a_setting_gives_one()
    {
        var folder = Directory.CreateTempSubdirectory("device-id-").FullName;
        try
        {
            // Plays one run of the program: the engine is disposed on return, so the folder is
            // what carries the id over to the next call.
            string First(Settings? settings)
            {
                using var engine = new Engine(new EngineOptions { PersistentDataPath = folder, Settings = settings ?? Settings() });
                return engine.Devices.Identity.UniqueId;
            }

            var id = First(null);
            Assert.Matches("^[0-9a-f]{32}$", id);
            Assert.Equal(id, First(null));
            Assert.Equal("fixed-id", First(Settings(DeviceIdentity.UniqueIdSetting, "fixed-id")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The texts fail in different ways: 20 digits where 32 are needed, 32 digits in upper case,
    /// and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("")]
    public void A_damaged_kept_id_is_set_aside_and_a_new_one_made(string damaged)
    {
        var folder = Directory.CreateTempSubdirectory("device-id-").FullName;
        var log = new Platform.Logging.CapturingLogSink();
        try
        {
            File.WriteAllText(Path.Combine(folder, DeviceIdentity.FileName), damaged + "\n");
            using var engine = new Engine(new EngineOptions { PersistentDataPath = folder, Settings = Settings(), LogSink = log });

            var id = engine.Devices.Identity.UniqueId;

            Assert.Matches("^[0-9a-f]{32}$", id);
            Assert.Equal(damaged + "\n", File.ReadAllText(Path.Combine(folder, DeviceIdentity.FileName + ".damaged")));
            Assert.Equal(id, File.ReadAllText(Path.Combine(folder, DeviceIdentity.FileName)));
            Assert.True(log.Contains("the kept device id is not one this device makes"));
            // Every string contains the empty one, so the empty case is exempt from this check
            // that the log doesn't repeat the damaged text.
            Assert.DoesNotContain(log.Messages, m => damaged.Length > 0 && m.Contains(damaged, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Readiness comes first: an ad that isn't ready fails even with Finished set, and a ready one
    /// without an outcome setting finishes.
    /// </summary>
    [Theory]
    [InlineData(true, "Skipped", VideoAdOutcome.Skipped)]
    [InlineData(true, null, VideoAdOutcome.Finished)]
    [InlineData(false, "Finished", VideoAdOutcome.Failed)]
    public void A_video_ad_ends_as_the_settings_say(bool ready, string? outcome, VideoAdOutcome expected)
    {
        var settings = Settings(VideoAds.ReadySetting, ready ? "true" : "false");
        if (outcome is not null)
        {
            settings.Set(VideoAds.OutcomeSetting, outcome);
        }

        using var engine = new Engine(new EngineOptions { Settings = settings });
        VideoAdOutcome? seen = null;
        engine.Devices.VideoAds.Show("shop", o => seen = o);
        Assert.Null(seen);
        engine.StepFrames(1);

        Assert.Equal(expected, seen);
        Assert.False(engine.Devices.VideoAds.IsShowing);
    }

    /// <summary>
    /// A name needs a value with it. The environment lookup gives null to keep the machine's
    /// variables out.
    /// </summary>
    private static Settings Settings(string? name = null, string? value = null) =>
        new(name is null ? null : new Dictionary<string, string> { [name] = value! }, environment: _ => null);
}
