using Client.Tests.DevServer;
using Client.Tests.Support;
using DevServer;

namespace Client.Tests.Wars;

/// <summary>A signed-in clanless player of user index 501 on game server 1, nicknamed "Me", with the five-win layer's replies scripted.</summary>
internal static class Server5WinScene
{
    public const int Code = 501;
    public const int Server = 1;

    public static SignedInScene Open(DevServerFixture server)
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var user = Main.m_UserData!;
        (user.m_UserInfo.m_RecomCode, user.m_UserInfo.m_NickName, user.m_UserInfo.m_MyClanIndex, user.m_SelectedServerIndex) = (Code, "Me", -1, Server);
        return s;
    }

    /// <summary>Answers the five-win layer's command with exactly this reply from now on.</summary>
    public static void AnswerFiveWin(this SignedInScene s, string command, string result, string payload) => s.Answer(command, result, payload, ServerLayer.FiveWin);

    public static IReadOnlyList<RecordedRequest> SentOnFiveWin(this SignedInScene s, string command) => s.Sent(command, ServerLayer.FiveWin);
}
