namespace Client.Wars;

using Client.Clan;
using Client.Core;
using Client.Ui;

/// <summary>
/// One registered player of a five-win area, drawn as the clan row is: the player's record leaves every clan field
/// at its creation value, and the row shows the player's server and name in place of the clan's level and name.
/// </summary>
public class Server5WinBattleRegClanListSlot : AzitBattleRegClanListSlot
{
    public new void SetData(ClanData _ClanData, int _Position)
    {
        base.SetData(_ClanData, _Position);
        OptionalWidgets.SetText(m_ClanLevel, FloatingNotice.Text(363, CommonFuctions.GetServerName(_ClanData.m_ServerIndex)));
        SetName(m_ClanNameLabel, _ClanData.m_UserName, Main.m_UserData?.m_UserInfo.m_NickName);
    }
}
