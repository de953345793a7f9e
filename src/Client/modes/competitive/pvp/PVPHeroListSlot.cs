/*
 * Fills one ranking row from a player's record and a rank counted from 0. SetData does all the
 * work: it keeps the record, writes the labels and builds a hero record for the nested slot out of
 * the player's table index and experience. Widgets that are not set are passed over, but a null
 * player record throws.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Competitive.Pvp;

using Client.Data;
using Client.Lobby.Inn;
using Client.Social.Friends;
using Client.Ui;

/// <summary>One player of a PvP ranking: rank, name, clan, points, straight wins and the representative hero.</summary>
public class PVPHeroListSlot : Component
{
    public FriendData? m_pFriendData;
    public Label? m_RankingLabel;
    public Label? m_FriendNameLabel;
    public Label? m_ClanNameLabel;
    public Label? m_PVPPointLabel;
    public Label? m_PvPStraightVictoriesLabel;
    public InnCharListSlot? m_FriendMasterCharSlot;

    public void SetData(FriendData _pFriendData, int _iRanking)
    {
        ArgumentNullException.ThrowIfNull(_pFriendData);
        m_pFriendData = _pFriendData;
        var user = Main.m_UserData?.m_UserInfo;
        // The rank comes in counted from 0 and is shown from 1: an _iRanking of 0 reads "1".
        OptionalWidgets.SetText(m_RankingLabel, (_iRanking + 1).ToString(CultureInfo.InvariantCulture));
        // The last argument is true on the player's own row, matched by user id; the clan label
        // below is matched by clan name instead.
        OtherPlayerText.Set(m_FriendNameLabel, _pFriendData.m_UserName, _pFriendData.m_UserID == user?.m_ID);
        if (Main.m_GameTableManager?.Find_CHT_Table(_pFriendData.m_ExpCharTableIndex) is { } row)
        {
            m_FriendMasterCharSlot?.SetOpenType(InnCharListSlotOpenType.OtherUserMasterChar);
            m_FriendMasterCharSlot?.SetData(new CharInvenData { m_CharIndex = row.m_Index, m_CurExp = (int)_pFriendData.m_Exp, m_UniqueIndex = -1, pCHT = row });
        }
        else
        {
            // Without a table row the slot is handed null, so it is not left with the hero of an
            // earlier SetData.
            m_FriendMasterCharSlot?.SetData(null);
        }

        OtherPlayerText.Set(m_ClanNameLabel, _pFriendData.m_ClanName, _pFriendData.m_ClanName == user?.m_MyClanName);
        // Grouped the same way under any device culture: 12345 reads "12,345".
        OptionalWidgets.SetText(m_PVPPointLabel, _pFriendData.m_PvPPoint.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_PvPStraightVictoriesLabel, _pFriendData.m_PvPStraightVictoriesCnt.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>No action: the ranking row fights no one.</summary>
    public void ClickFightBtn()
    {
    }
}
