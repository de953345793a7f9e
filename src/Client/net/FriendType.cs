namespace Client.Net;

/// <summary>The list an other-player record belongs to; travels as its number in "otheruserinfo".</summary>
public enum FriendType
{
    Friend = 0,
    RequestFriend = 1,
    ClanMember = 2,
    ClanWantJoinUser = 3,
}
