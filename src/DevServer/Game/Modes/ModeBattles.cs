namespace DevServer.Game.Modes;

using DevServer.Game.Campaign;

/// <summary>
/// The counted battles every mode shares. A start is keyed by the account's stage start count ("StageStartCnt"):
/// the request must present the count the server holds, the count goes up and the start becomes the mode's live
/// battle. An end is taken once, against the live battle of its own mode and count. What an end claims is held
/// against the server's clock and the mode's own data.
/// </summary>
internal static class ModeBattles
{
    /// <summary>The battle speed setting at most doubles the game clock the client counts play time on.</summary>
    public const double MaxTimeScale = 2;

    /// <summary>A request's way and the reply's way back take a moment of their own.</summary>
    public const double ClockSlackSeconds = 2;

    /// <summary>The start of a battle of <paramref name="kind"/>, or null (nothing changes) for a stale or missing count.</summary>
    public static ModeStart? Open(GameRequest r, ModeKind kind, double maxDamage = 0, int maxFloor = 0)
    {
        var a = r.Account;
        if (!r.TryInt("StageStartCnt", out var count) || count != a.StageStartCount)
        {
            return null;
        }

        a.StageStartCount++;
        var state = a.Modes.Of(kind);
        state.Live = new ModeStart(kind, a.StageStartCount, r.Now, maxDamage, maxFloor);
        state.Starts++;
        return state.Live;
    }

    /// <summary>The live battle of <paramref name="kind"/> that the end's count names, taken once; null (nothing changes) without one.</summary>
    public static ModeStart? Close(GameRequest r, ModeKind kind)
    {
        var state = r.Account.Modes.Of(kind);
        if (!r.TryInt("StageStartCnt", out var count) || state.Live is not { } live || live.Count != count)
        {
            return null;
        }

        state.Live = null;
        return live;
    }

    /// <summary>Why the claim goes beyond what the battle can have done, or null when it fits.</summary>
    public static string? Overclaim(ModeStart start, ModeClaim claim, DateTimeOffset now)
    {
        var ran = Math.Max(0, (now - start.StartedAt).TotalSeconds);
        var limit = start.Kind.TimeLimitSeconds;
        return claim switch
        {
            { PlayTime: var t } when t < 0 || t > (ran + ClockSlackSeconds) * MaxTimeScale => "a play time longer than the battle ran",
            { PlayTime: var t } when limit > 0 && t > limit + ClockSlackSeconds => "a play time beyond the mode's limit",
            { Win: true } when ran * MaxTimeScale < start.Kind.LeastWinSeconds => "a win sooner than the mode allows",
            { Damage: var d } when d < 0 || d > start.MaxDamage => "more damage than the battle held",
            { Floor: var f } when f < 0 || f > start.MaxFloor => "a floor beyond the battle's",
            _ => null,
        };
    }
}
