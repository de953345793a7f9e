using Platform.Scene;
using Platform.Ui;

namespace Client.Clan;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Social.Friends;
using Client.Ui;

/// <summary>What the member and applicant rows draw alike: the last connection, the battle rating and the party.</summary>
public abstract class ClanPlayerRow : Component
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<FriendData, PlacedHeroes> Placed = new();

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
        var placed = PlacedParty(player);
        for (var i = 0; i < m_FriendMasterCharSlot.Length; i++)
        {
            var hero = i < placed.Length ? placed[i] : null;

            // A cell that shows this very hero already is left as drawn: a redraw mostly keeps its rows.
            if (m_FriendMasterCharSlot[i] is { } cell && (hero is null || cell.m_pCharInvenData != hero))
            {
                cell.SetData(hero);
            }
        }
    }

    // A record's party is read once for the texts it holds; a record with other texts is read again.
    private static CharInvenData?[] PlacedParty(FriendData player)
    {
        if (Placed.TryGetValue(player, out var known) && known.Party == player.m_strChar4Infos && known.Selected == player.m_CurSelectedChar)
        {
            return known.Heroes;
        }

        var heroes = PartySummaryText.Place(player.m_strChar4Infos, player.m_CurSelectedChar);
        Placed.AddOrUpdate(player, new PlacedHeroes(player.m_strChar4Infos, player.m_CurSelectedChar, heroes));
        return heroes;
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
