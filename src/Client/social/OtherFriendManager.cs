using Platform.Scene;

namespace Client;

/// <summary>The friend requests the player has received.</summary>
public class OtherFriendManager : Component
{
    /// <summary>The incoming friend requests, one per user id.</summary>
    public List<FriendData> m_OtherFriendList = new();

    public void AddOtherFriend(FriendData? _FriendData) => FriendDataList.AddOrReplace(m_OtherFriendList, _FriendData, "Friend requests");
}
