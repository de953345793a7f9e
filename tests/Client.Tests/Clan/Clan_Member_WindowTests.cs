/*
 * Checks how the member window merges entries by user ID, on a scene without sign-in or server
 * replies.
 */
namespace Client.Tests.Clan;

using Client.Clan;
using Client.Lobby;
using Client.Social.Friends;

/// <summary>Clan_Member_Window's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class Clan_Member_WindowTests
{
    [Fact]
    public void AddMemberInfo()
    {
        using var s = new RegistryScene();
        var window = s.Window<Clan_Member_Window>();
        window.AddMemberInfo(new FriendData { m_UserID = "a", m_UserName = "old" });
        window.AddMemberInfo(new FriendData { m_UserID = "b" });
        window.AddMemberInfo(new FriendData { m_UserID = "a", m_UserName = "new" });
        // Two entries remain after three calls: the later "a" renames the first one, and "b" has
        // no name.
        Assert.Equal(["new", null], window.m_MemberList.Select(f => f.m_UserName));
    }
}
