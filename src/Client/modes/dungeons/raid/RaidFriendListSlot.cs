/*
 * Draws one row of the raid friend picker from a FriendData and hands clicks on its box back to
 * the picker. RaidFriendListWindow takes rows from a pool and calls SetData on each rebuild;
 * ClickCheckBtn passes the row itself, from which the picker reads friend and box. The choice
 * lives in the picker's list, the row only shows it.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Dungeons.Raid;

using Client.Data;
using Client.Lobby.Inn;
using Client.Social.Friends;
using Client.Ui;

/// <summary>One friend of the raid picker: name, clan, rating, the four party heroes and the check box.</summary>
public class RaidFriendListSlot : Component
{
    public const int RatingText = 221;

    public bool m_isUse;
    public InnCharListSlot?[] m_FriendMasterCharSlot = new InnCharListSlot?[PartySummaryText.PartySize];
    public Label? m_ClanNameLabel;
    public Label? m_FriendNameLabel;
    public Label? m_BattleRatingLabel;
    public FriendData? m_pFriendData;
    public Toggle? m_CheckBox;

    /// <summary>Draws the friend; the box shows whether the friend is among <paramref name="chosen"/>.</summary>
    public void SetData(FriendData _FriendData, bool chosen = false)
    {
        ArgumentNullException.ThrowIfNull(_FriendData);
        m_pFriendData = _FriendData;
        m_isUse = true;
        OptionalWidgets.SetText(m_FriendNameLabel, MarkupText.Escape(_FriendData.m_UserName));
        OtherPlayerText.Set(m_ClanNameLabel, _FriendData.m_ClanName, _FriendData.m_ClanName == Main.m_UserData?.m_UserInfo.m_MyClanName);
        OptionalWidgets.SetText(m_BattleRatingLabel, FloatingNotice.Text(RatingText, Core.CommonFuctions.DoubleToString(_FriendData.m_CurBattleRating)));
        var placed = PartySummaryText.Place(_FriendData.m_strChar4Infos, _FriendData.m_CurSelectedChar);
        for (var i = 0; i < m_FriendMasterCharSlot.Length; i++)
        {
            // A slot past the placed heroes is given null rather than skipped, as a reused row
            // would otherwise keep its former friend's hero.
            m_FriendMasterCharSlot[i]?.SetData(i < placed.Length ? placed[i] : null);
        }

        // Set without notifying, because drawing is not a click and must not change the picker's
        // choice.
        m_CheckBox?.Set(chosen, notify: false);
    }

    public void ClickCheckBtn() => Main.m_RaidFriendListWindow?.ClickCheckbtn(this);
}
