using Platform.Scene;

namespace Client;

/// <summary>Gifts sent to friends.</summary>
public class SendFriendGiftManager : Component
{
}
