using System.Collections;

namespace Client.Social;

using Client.Net;

/// <summary>The one "banchat" request of the chats; its reply always goes to the chat window.</summary>
internal static class ChatBan
{
    public static IEnumerator Request(string banUserId) =>
        RequestRoad.Run(RequestRoad.Create("banchat").Add("BanUserID", banUserId), RequestPolicy.Waiting);
}
