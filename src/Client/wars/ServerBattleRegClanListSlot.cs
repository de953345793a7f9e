namespace Client.Wars;

using Client.Clan;
using Client.Core;
using Client.Ui;

/// <summary>One registered clan of a clan server battle area: the territory row with the clan's server in place of its level.</summary>
public class ServerBattleRegClanListSlot : AzitBattleRegClanListSlot
{
    protected override string LevelText(ClanData _ClanData) => FloatingNotice.Text(363, CommonFuctions.GetServerName(_ClanData.m_ServerIndex));
}
