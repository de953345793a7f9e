using Platform.Logging;

namespace Client.Modes.Competitive.LogBridge;

using Client.Data;
using Client.Net;
using Client.Social.Friends;

/// <summary>
/// The bridge as "getlogbridgeinfo" gives it, read whole before any of it is applied: row 0 the bridge (elapsed
/// seconds, the five ids and death flags, attacks, gold, rank, points), each further row one enemy with its
/// representative hero. A shorter id or flag list is taken as it is: the missing slots are empty and not beaten.
/// </summary>
public sealed record LogBridgeInfo(
    double ElapsedTime,
    string IdList,
    string DieFlags,
    int LeftAttackCnt,
    int GoldReward,
    int Ranking,
    int Point,
    IReadOnlyList<(FriendData User, CharInvenData Hero)> Enemies)
{
    public static LogBridgeInfo Read(ReplyRows rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count == 0)
        {
            throw new ReplyFormatException("The log bridge reply has no bridge row.");
        }

        var flags = DieFlagsOf(rows, 0, 2);
        var enemies = new List<(FriendData, CharInvenData)>(rows.Count - 1);
        for (var i = 1; i < rows.Count; i++)
        {
            var user = new FriendData
            {
                m_UserID = rows[i, 0],
                m_UserName = rows[i, 1],
                m_ClanLevel = rows.Int(i, 2),
                m_ClanName = rows[i, 3],
                m_MaxBattleRating = rows.Int(i, 4),
            };
            var hero = new CharInvenData { m_CurExp = rows.Int(i, 5), m_CharIndex = rows.Int(i, 6) };
            hero.pCHT = Main.m_GameTableManager?.Find_CHT_Table(hero.m_CharIndex);
            enemies.Add((user, hero));
        }

        return new LogBridgeInfo(
            rows.Double(0, 0), rows[0, 1], flags, rows.Int(0, 3), rows.Int(0, 4), rows.Int(0, 5), rows.Int(0, 6), enemies);
    }

    /// <summary>A death flag list: whole numbers between ","; fewer than five are logged and kept as they are, none reads as "0".</summary>
    public static string DieFlagsOf(ReplyRows rows, int row, int column)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var text = rows[row, column];
        if (text.Length == 0)
        {
            // No flags at all: every enemy stands, as with any flag the list lacks.
            Log.Warning("Log bridge: no death flags; every enemy counts as not beaten.");
            return "0";
        }

        var flags = ReplyReader.IntList(rows, row, column);
        if (flags.Length < LogbridgeWindow.EnemyCount)
        {
            Log.Warning("Log bridge: " + flags.Length + " death flags, not " + LogbridgeWindow.EnemyCount + "; the missing enemies count as not beaten.");
        }

        return text;
    }
}
