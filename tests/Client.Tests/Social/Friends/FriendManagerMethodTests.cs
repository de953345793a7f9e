/*
 * Checks on a bare registry scene, without windows or a signed-in player, that FriendManager holds
 * one record per id.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Social.Friends;

using Client.Data;
using Client.Social.Friends;

/// <summary>FriendManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class FriendManagerMethodTests
{
    /// <summary>
    /// Both records share the id "x", so the later one, with 2 points, takes the place of the
    /// first.
    /// </summary>
    [Fact]
    public void AddFriend()
    {
        using var s = new RegistryScene();
        var friends = s.Add<FriendManager>();
        friends.AddFriend(new FriendData { m_UserID = "x", m_PvPPoint = 1 });
        friends.AddFriend(new FriendData { m_UserID = "x", m_PvPPoint = 2 });
        Assert.Equal(2, Assert.Single(friends.m_FriendList).m_PvPPoint);
    }
}
