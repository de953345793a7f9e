namespace Client.Stage;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>The result rule of the campaign-like start replies: "2" means the battle could not be verified.</summary>
internal static class StartReply
{
    public const int NotVerifiedText = 128;

    /// <summary>"1" applies the rows; "2" goes back to the lobby with text 128; "0" is the empty notice; other codes do nothing.</summary>
    public static string Handle(string result, Action applyRows)
    {
        switch (result)
        {
            case "1":
                applyRows();
                break;
            case "2":
                Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
                FloatingNotice.PostText(NotVerifiedText);
                break;
            default:
                ReplyReader.NoticeOnZero(result);
                break;
        }

        return result;
    }
}
