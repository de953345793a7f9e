namespace Platform.Devices;

/// <summary>
/// The video-advertising service: whether an advertisement is ready, and showing one with a callback that
/// tells how it ended (a reward is due on <see cref="VideoAdOutcome.Finished"/>). Readiness and outcome come
/// from the settings or a test; the callback comes on a later frame.
/// </summary>
public sealed class VideoAds
{
    public const string Service = "VideoAds";
    public const string ReadySetting = "VideoAds.Ready";
    public const string OutcomeSetting = "VideoAds.Outcome";

    private readonly DeviceServices _devices;

    internal VideoAds(DeviceServices devices, Settings settings)
    {
        _devices = devices;
        IsReady = settings.GetBool(ReadySetting, true);
        var outcome = settings.Get(OutcomeSetting);
        Outcome = outcome is not null && Enum.TryParse<VideoAdOutcome>(outcome, ignoreCase: true, out var o) && Enum.IsDefined(o)
            ? o
            : VideoAdOutcome.Finished;
    }

    public bool IsReady { get; set; }

    /// <summary>How the next advertisements end.</summary>
    public VideoAdOutcome Outcome { get; set; }

    public int AnswerFrames { get; set; } = 1;

    public bool IsShowing { get; private set; }

    /// <summary>Shows an advertisement; one not ready, or one asked for while another shows, ends as failed.</summary>
    public void Show(string placement, Action<VideoAdOutcome>? completion)
    {
        _devices.Record(Service, "show", placement);
        var outcome = IsReady && !IsShowing ? Outcome : VideoAdOutcome.Failed;
        var shown = outcome != VideoAdOutcome.Failed;
        IsShowing |= shown;
        _devices.Later(AnswerFrames, () =>
        {
            if (shown)
            {
                IsShowing = false;
            }

            completion?.Invoke(outcome);
        });
    }
}
