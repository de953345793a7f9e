/*
 * Turns the seat list's reply into typed rows. ReadAll walks the reply and leaves the columns to
 * Read, which builds the holder and the master hero; only then is the seat number tested. A bad
 * row costs itself alone, so the result can be shorter than the reply.
 */
using Platform.Logging;

namespace Client.Modes.Competitive.Pvp;

using Client.Data;
using Client.Net;
using Client.Social.Friends;

/// <summary>One row of the seat list: the seat, its holder and the holder's master hero.</summary>
public sealed record PvPSeatRow(int Seat, FriendData Holder, CharInvenData Master)
{
    public const int Seats = 9;

    /// <summary>The rows that read and name a seat 0 to 8; any other is logged and skipped.</summary>
    public static List<PvPSeatRow> ReadAll(string? payload)
    {
        var rows = new ReplyRows(payload);
        var seats = new List<PvPSeatRow>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            // The try sits inside the loop, so a row that fails to read does not end the reading
            // of those after it.
            try
            {
                var row = Read(rows, i);
                // The cast tests both ends at once: -1 becomes 4294967295 and fails like 9, while
                // 8 passes.
                if ((uint)row.Seat < Seats)
                {
                    seats.Add(row);
                }
                else
                {
                    Log.Warning("PvP seat list: row " + i + " names seat " + row.Seat + "; it is skipped.");
                }
            }
            catch (ReplyFormatException e)
            {
                Log.Warning("PvP seat list: " + e.Message + " The row is skipped.");
            }
        }

        // Rows keep the reply's order and a repeated seat stays in twice, so place them by Seat,
        // not by list position.
        return seats;
    }

    private static PvPSeatRow Read(ReplyRows r, int i)
    {
        // Columns go by position: 0 is the seat, 1 to 14 the holder, 15 to 17 the hero.
        var holder = new FriendData
        {
            m_UserID = r[i, 1],
            m_UserName = r[i, 2],
            m_MaxBattleRating = r.Long(i, 3),
            m_CurSelectedChar = r[i, 4],
            m_strChar4Infos = r[i, 5],
            m_CurPrincessCostumIndex = r.Int(i, 6),
            m_CurPavrodelCostumIndex = r.Int(i, 7),
            m_iPetIndex = r.Int(i, 8),
            m_fPetExp = r.Float(i, 9),
            m_ArtifactState = r[i, 10],
            m_FriendMessage = r[i, 11],
            m_ClanLevel = r.Int(i, 12),
            m_ClanName = r[i, 13],
            m_LastPvPChangeTime = r.Int(i, 14),
        };
        var index = r.Int(i, 16);
        // An index with no table row leaves pCHT null, and the seat is still returned.
        var master = new CharInvenData
        {
            m_CurExp = r.Int(i, 15),
            m_CharIndex = index,
            m_CurGrade = r.Int(i, 17),
            pCHT = Main.m_GameTableManager?.Find_CHT_Table(index),
        };
        return new PvPSeatRow(r.Int(i, 0), holder, master);
    }
}
