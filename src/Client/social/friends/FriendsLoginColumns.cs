/*
 * Copies login column 56 into the friend manager's limit, which stands at 1 until then.
 */
namespace Client.Social.Friends;

using Client.Net;

internal sealed class FriendsLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c) =>
        c.Read(56, () => Main.m_FriendManager, "friend limit", static (f, r) => f.m_ServerFriendMaxCnt = r.Row.Int(56));
}
