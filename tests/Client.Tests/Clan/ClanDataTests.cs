/*
 * Checks the values a new ClanData starts with and which of them ResetClanInfo puts back.
 */
namespace Client.Tests.Clan;

using Client.Clan;
using Client.Lobby;

/// <summary>ClanData's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class ClanDataTests
{
    [Fact]
    public void Constructor_and_ResetClanInfo()
    {
        using var scene = new RegistryScene();
        var clan = new ClanData();
        Assert.Equal((-1, -1, -1, -1, -1), (clan.m_NewClanIndex, clan.m_ClanIndex, clan.m_HaveAzitIndex, clan.m_NewUserIndex, clan.m_UserIndex));
        clan.m_ClanIndex = 4;
        clan.m_ClanName = "Owls";
        clan.m_ClanPoint = 99;
        clan.m_iRubyDungeonGauge = 7;
        clan.ResetClanInfo();
        // The reset is partial: the index, name and points return to their empty values, but the
        // ruby dungeon gauge keeps its 7.
        Assert.Equal((-1, string.Empty, 0, 7), (clan.m_ClanIndex, clan.m_ClanName, clan.m_ClanPoint, clan.m_iRubyDungeonGauge));
    }
}
