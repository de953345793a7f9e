namespace Platform.Devices;

/// <summary>
/// The game-services account of the device: sign-in (succeeding or failing as the setting or a test says,
/// answered on a later frame), the player's id and name, sign-out, achievement progress, leaderboard scores
/// and their screens. Reports made while signed out fail, as they would on the device.
/// </summary>
public sealed class GameServices
{
    public const string Service = "GameServices";
    public const string SignInSucceedsSetting = "GameServices.SignInSucceeds";
    public const string PlayerIdSetting = "GameServices.PlayerId";
    public const string PlayerNameSetting = "GameServices.PlayerName";

    private readonly DeviceServices _devices;
    private readonly Settings _settings;
    private readonly Dictionary<string, double> _progress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _scores = new(StringComparer.Ordinal);

    internal GameServices(DeviceServices devices, Settings settings)
    {
        _devices = devices;
        _settings = settings;
        SignInSucceeds = settings.GetBool(SignInSucceedsSetting, false);
    }

    /// <summary>The outcome of the next sign-ins.</summary>
    public bool SignInSucceeds { get; set; }

    /// <summary>How many frames later the device answers.</summary>
    public int AnswerFrames { get; set; } = 1;

    public bool IsConfigured { get; private set; }

    public bool IsSignedIn { get; private set; }

    /// <summary>The signed-in player's id; empty while signed out.</summary>
    public string PlayerId { get; private set; } = string.Empty;

    public string PlayerName { get; private set; } = string.Empty;

    /// <summary>Sets the client up (with or without saved games) and makes it the active social service.</summary>
    public void Configure(bool savedGames)
    {
        IsConfigured = true;
        _devices.Record(Service, "configure", savedGames ? "saved games" : string.Empty);
    }

    public void SignIn(Action<bool>? completion)
    {
        _devices.Record(Service, "sign in");
        _devices.Later(AnswerFrames, () =>
        {
            var ok = SignInSucceeds;
            if (ok)
            {
                IsSignedIn = true;
                PlayerId = _settings.Get(PlayerIdSetting) ?? "player-" + _devices.Identity.UniqueId;
                PlayerName = _settings.Get(PlayerNameSetting, "Player");
            }

            completion?.Invoke(ok);
        });
    }

    public void SignOut()
    {
        _devices.Record(Service, "sign out");
        IsSignedIn = false;
        PlayerId = string.Empty;
        PlayerName = string.Empty;
    }

    /// <summary>Reports progress (0 to 1) of an achievement; the best progress is kept.</summary>
    public void ReportProgress(string achievementId, double progress, Action<bool>? completion = null)
    {
        _devices.Record(Service, "achievement", achievementId + " " + progress.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        var ok = IsSignedIn;
        if (ok)
        {
            _progress[achievementId] = Math.Max(progress, _progress.GetValueOrDefault(achievementId));
        }

        Answer(completion, ok);
    }

    /// <summary>Posts a score to a leaderboard; the best score is kept.</summary>
    public void ReportScore(long score, string leaderboardId, Action<bool>? completion = null)
    {
        _devices.Record(Service, "score", leaderboardId + " " + score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var ok = IsSignedIn;
        if (ok)
        {
            _scores[leaderboardId] = _scores.TryGetValue(leaderboardId, out var best) ? Math.Max(best, score) : score;
        }

        Answer(completion, ok);
    }

    /// <summary>The best progress reported for the achievement, 0 when none.</summary>
    public double ProgressOf(string achievementId) => _progress.GetValueOrDefault(achievementId);

    /// <summary>The best score posted to the leaderboard, or null.</summary>
    public long? ScoreOf(string leaderboardId) => _scores.TryGetValue(leaderboardId, out var s) ? s : null;

    public void ShowAchievements() => _devices.Record(Service, "show achievements");

    public void ShowLeaderboards(string? leaderboardId = null) => _devices.Record(Service, "show leaderboards", leaderboardId ?? string.Empty);

    private void Answer(Action<bool>? completion, bool ok)
    {
        if (completion is not null)
        {
            _devices.Later(AnswerFrames, () => completion(ok));
        }
    }
}
