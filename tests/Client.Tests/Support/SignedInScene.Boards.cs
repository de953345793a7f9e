using DevServer;

namespace Client.Tests.Support;

using Client.Social.Boards;

/// <summary>The two boards, the ranking and the event window; five-win words can be answered as they stand.</summary>
public sealed partial class SignedInScene
{
    /// <summary>A veteran "Poster" who may post, on a server of its own with the shipped tables, every tutorial seen.</summary>
    public static SignInOptions BoardPoster => new() { Nickname = "Poster", Veteran = true, Tables = true, TutorialsSeen = true };

    public CharNoticeWindow Comments => Main.m_CharNoticeWindow!;

    public DeckNoticeWindow Decks => Main.m_DeckNoticeWindow!;

    /// <summary>The maps of that five-win word the server received.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string?>> SentFiveWin(string command) => SentMaps(command, ServerLayer.FiveWin);

    /// <summary>Answers a five-win word by what its request asks, from now on.</summary>
    public void AnswerFiveWin(string command, Func<IReadOnlyDictionary<string, string?>, (string Result, string Payload)> reply) =>
        Server.Register(ServerLayer.FiveWin, command, (request, _) =>
        {
            var (result, payload) = reply(request);
            return new CommandReply(command, result, payload);
        });

    /// <summary>The comments or parties the board's grid shows now, in order.</summary>
    public static List<T> Lines<T>(NoticeBoardWindow board)
        where T : CharNoticeLine =>
        [.. board.m_Grid!.Cells.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!).OrderBy(l => board.m_Grid.IndexOf(l.SceneObject))];

    /// <summary>A comment reply row: id, nickname, rating, time, text, likes, server.</summary>
    public static string Row(int id, string nick = "Nia", int likes = 0, string message = "Nice") =>
        string.Join('`', id, nick, 1500, 1741914124, message, likes, 0) + "&";
}
