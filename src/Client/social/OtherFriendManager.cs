using Platform.Scene;

namespace Client.Social;

using Client.Net;

/// <summary>The friend requests the player has received.</summary>
public class OtherFriendManager : Component
{
    /// <summary>The incoming friend requests, one per user id.</summary>
    public List<FriendData> m_OtherFriendList = new();

    /// <summary>Asks the server for the friend requests received.</summary>
    public void GetOtherFriendServerInfo() => PHPServerLayer.StartOtherUserInfo(this, FriendType.RequestFriend);

    public void AddOtherFriend(FriendData? _FriendData) => FriendDataList.AddOrReplace(m_OtherFriendList, _FriendData, "Friend requests");
}
