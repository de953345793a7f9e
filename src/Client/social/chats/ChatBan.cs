using System.Collections;

namespace Client.Social.Chats;

using Client.Net;
using Client.Ui;

/// <summary>
/// The "banchat" request of the chats, on the layer of the chat it was asked from, and the reply rule both replies
/// share: "1" tells the ban per row and closes, "2" tells the refusal. The server decides who may ban whom.
/// </summary>
internal static class ChatBan
{
    public const int BannedText = 267;

    public static IEnumerator Request(string banUserId, RequestLayer layer = RequestLayer.Main) =>
        RequestRoad.Run(RequestRoad.Create("banchat", layer).Add("BanUserID", banUserId), RequestPolicy.Waiting);

    /// <summary>Rows are counted, not read: a "1" without rows shows and closes nothing.</summary>
    public static string Reply(string result, string? payload, string refusal, Action close)
    {
        switch (result)
        {
            case "1":
                for (var i = new ReplyRows(payload).Count; i > 0; i--)
                {
                    FloatingNotice.PostText(BannedText);
                    close();
                }

                break;
            case "2":
                FloatingNotice.Post(refusal);
                break;
            default:
                ReplyReader.NoticeOnZero(result);
                break;
        }

        return result;
    }
}
