/*
 * Feeds a table of named clan examples to the base class through IOperationCases. Each action gets
 * a NeighbourScene and asserts for itself, so a new example needs only a new key.
 */
namespace Client.Tests.Clan;

using Client.Clan;
using Client.Lobby;
using Client.Social.Friends;

/// <summary>Operations of the clan built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class ClanOperationTests : OperationExampleTests<ClanOperationTests>, IOperationCases
{
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["Clan_Member_Window.AddMemberInfo"] = s =>
        {
            var window = s.Window<Clan_Member_Window>();
            window.AddMemberInfo(new FriendData { m_UserID = "a", m_UserName = "old" });
            window.AddMemberInfo(new FriendData { m_UserID = "b" });
            window.AddMemberInfo(new FriendData { m_UserID = "a", m_UserName = "new" });
            // Members are keyed by m_UserID: the third call finds "a" again and changes its entry
            // instead of adding one. That leaves "a" first with "new", then "b", whose unset name
            // reads null.
            Assert.Equal(["new", null], window.m_MemberList.Select(f => f.m_UserName));
        },
        ["ClanData constructor and ResetClanInfo"] = _ =>
        {
            var clan = new ClanData();
            Assert.Equal((-1, -1, -1, -1, -1), (clan.m_NewClanIndex, clan.m_ClanIndex, clan.m_HaveAzitIndex, clan.m_NewUserIndex, clan.m_UserIndex));
            clan.m_ClanIndex = 4;
            clan.m_ClanName = "Owls";
            clan.m_ClanPoint = 99;
            clan.m_iRubyDungeonGauge = 7;
            clan.ResetClanInfo();
            // The reset is partial: index, name and points return to -1, empty and 0, while the
            // dungeon gauge keeps its 7.
            Assert.Equal((-1, string.Empty, 0, 7), (clan.m_ClanIndex, clan.m_ClanName, clan.m_ClanPoint, clan.m_iRubyDungeonGauge));
        },
    };
}
