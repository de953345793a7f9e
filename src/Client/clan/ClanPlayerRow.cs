using Platform.Scene;
using Platform.Ui;

namespace Client.Clan;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Social;
using Client.Ui;

/// <summary>What the member and applicant rows draw alike: the last connection, the battle rating and the party.</summary>
public abstract class ClanPlayerRow : Component
{
    public bool m_isUse;
    public FriendData? m_pFriendData;
    public Label? m_LastConnectDayLabel;
    public Label? m_BattleRatingLabel;

    /// <summary>One cell per party position 0 to 3.</summary>
    public InnCharListSlot?[] m_FriendMasterCharSlot = new InnCharListSlot?[PartySummaryText.PartySize];

    protected void DrawPlayer(FriendData player)
    {
        m_pFriendData = player;
        m_isUse = true;
        OptionalWidgets.SetText(m_LastConnectDayLabel, FriendManager.GetLastConnectTimeString(player.m_iLastConnectTime));
        OptionalWidgets.SetText(m_BattleRatingLabel, FloatingNotice.Text(221, CommonFuctions.DoubleToString(player.m_CurBattleRating)));
        var placed = PartySummaryText.Place(player.m_strChar4Infos, player.m_CurSelectedChar);
        for (var i = 0; i < m_FriendMasterCharSlot.Length; i++)
        {
            m_FriendMasterCharSlot[i]?.SetData(i < placed.Length ? placed[i] : null);
        }
    }

    /// <summary>Binds a row button once; copies of the template keep the binding.</summary>
    protected void Bind(Button? button, string method)
    {
        if (button is { Bindings.Count: 0 })
        {
            button.AddBinding(this, method);
        }
    }
}
