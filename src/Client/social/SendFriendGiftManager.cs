using Platform.Scene;

namespace Client.Social;

/// <summary>Gifts sent to friends.</summary>
public class SendFriendGiftManager : Component
{
}
