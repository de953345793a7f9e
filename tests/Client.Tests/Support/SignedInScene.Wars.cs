using DevServer;

namespace Client.Tests.Support;

/// <summary>The five-win wars, played on their own layer.</summary>
public sealed partial class SignedInScene
{
    public const int FiveWinCode = 501;
    public const int FiveWinServer = 1;

    /// <summary>A <see cref="RoomPlayer"/> in the lobby as a clanless "Me" of user index 501 on game server 1.</summary>
    public static SignInOptions FiveWinPlayer => RoomPlayer with
    {
        Ready = s =>
        {
            s.UntilLobby();
            var user = s.Data;
            (user.m_UserInfo.m_RecomCode, user.m_UserInfo.m_NickName, user.m_UserInfo.m_MyClanIndex, user.m_SelectedServerIndex) = (FiveWinCode, "Me", -1, FiveWinServer);
        },
    };

    /// <summary>Answers the five-win layer's command with exactly this reply from now on.</summary>
    public void AnswerFiveWin(string command, string result, string payload) => Answer(command, result, payload, ServerLayer.FiveWin);

    /// <summary>The requests of that five-win command the dev server received.</summary>
    public IReadOnlyList<RecordedRequest> SentOnFiveWin(string command) => Sent(command, ServerLayer.FiveWin);
}
