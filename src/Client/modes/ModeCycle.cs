namespace Client.Modes;

using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>What a mode's start reply does besides the shared steps: its kind, its currency, its boss, how it opens the room and which window closes.</summary>
public sealed record ModeStartStep(StageType Kind, Action OpenStage, GameWindow? ModeWindow)
{
    /// <summary>The counter column 2 sets; null for a mode without one.</summary>
    public ValueController? Currency { get; init; }

    /// <summary>The full hit points of the mode's shared boss; null leaves the record's unset.</summary>
    public double? BossMaxHP { get; init; }

    /// <summary>The mode's own columns of a row: read with the rest, the step it hands back applied with the row.</summary>
    public Func<ReplyRows, int, Action>? ReadRow { get; init; }
}

/// <summary>What a mode's end reply does besides the shared steps: the standing it writes (null for none) and its result window.</summary>
public sealed record ModeEndStep(StandingRecord? Standing, Action<StandingRecord?> OpenResult);

/// <summary>
/// The reply half of the battle cycle that every battle mode runs. The start reply opens the battle: per row the
/// kind, the stage start counter (column 1), the mode's currency (column 2) and a fresh start record for the
/// battle; once after the rows the groups become the player's own party, the room opens and the mode window
/// closes. The end reply writes the counter back and, for a ranked mode, its rank (column 2) and points
/// (column 3), then opens the result window. Every row is read before anything changes; "0" is the empty
/// notice; other codes are the mode's to tell (both return false then).
/// </summary>
public static class ModeCycle
{
    public static bool Start(string? result, string? payload, ModeStartStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (!ReplyReader.Succeeded(result ?? string.Empty))
        {
            return false;
        }

        var rows = new ReplyRows(payload);
        var staged = new (int Count, long Currency, Action? Own)[rows.Count];
        for (var i = 0; i < staged.Length; i++)
        {
            staged[i] = (rows.Int(i, 1), step.Currency is null ? 0 : rows.Long(i, 2), step.ReadRow?.Invoke(rows, i));
        }

        var battle = Main.m_BattleManager;
        foreach (var (count, currency, own) in staged)
        {
            Main.m_Stage?.m_StageType = step.Kind;
            Main.m_UserData?.m_UserInfo.m_StageStartCnt = count;
            step.Currency?.SetValue(currency);
            own?.Invoke();
            battle?.SetServerStageStartInfo(NewStartRecord(step.BossMaxHP));
        }

        battle?.ResetGroupInfo();
        step.OpenStage();
        step.ModeWindow?.CloseWindow();
        return true;
    }

    public static bool End(string? result, string? payload, ModeEndStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (!ReplyReader.Succeeded(result ?? string.Empty))
        {
            return false;
        }

        var rows = new ReplyRows(payload);
        var staged = new (int Count, Action? Standing)[rows.Count];
        for (var i = 0; i < staged.Length; i++)
        {
            staged[i] = (rows.Int(i, 1), step.Standing is { } standing ? RankAndPoints(standing, rows, i) : null);
        }

        foreach (var (count, standing) in staged)
        {
            Main.m_UserData?.m_UserInfo.m_StageStartCnt = count;
            standing?.Invoke();
        }

        step.OpenResult(step.Standing);
        return true;
    }

    /// <summary>A ranked mode's end: its rank and points, then its result window once per row, showing the last row's values.</summary>
    public static bool EndRanked(string? result, string? payload, StandingRecord standing, Action openResult)
    {
        ArgumentNullException.ThrowIfNull(openResult);
        var rows = result == "1" ? new ReplyRows(payload).Count : 0;
        return End(result, payload, new ModeEndStep(standing, _ =>
        {
            for (var i = 0; i < rows; i++)
            {
                openResult();
            }
        }));
    }

    /// <summary>A ranked or boss mode's start record: stage 0, three drop counters at -1 and the fourth at 0.</summary>
    public static ServerStageStartInfo NewStartRecord(double? bossMaxHP)
    {
        var record = new ServerStageStartInfo { m_StageIndex = 0, m_ItemDropCnt = [-1, -1, -1, 0] };
        if (bossMaxHP is { } hp)
        {
            record.m_RaidBossMaxHP = hp;
        }

        return record;
    }

    private static Action RankAndPoints(StandingRecord standing, ReplyRows rows, int row)
    {
        var rank = rows.Int(row, 2);
        var points = standing.ReadPoints(rows, row, 3);
        return () =>
        {
            standing.m_iCurRanking = rank;
            points();
        };
    }
}
