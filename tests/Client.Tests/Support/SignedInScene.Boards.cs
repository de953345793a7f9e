using DevServer;
using DevServer.Game.Boards;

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

    /// <summary>A comment reply row as the dev server writes it.</summary>
    public static string Row(int id, string nick = "Nia", int likes = 0, string message = "Nice", int rating = 1500, long createdAt = 1741914124) =>
        new NoticeBoard(withParty: false).Row(new NoticePost(id, 0, 0, nick, rating, createdAt, message, 0) { SampleLikes = likes });

    /// <summary>A deck board reply row as the dev server writes it: the comment's columns, then the party's.</summary>
    public static string DeckRow(int id, string selected, string party) =>
        new NoticeBoard(withParty: true).Row(new NoticePost(id, 0, 0, "Nia", 1500, 1741914124, "Look", 0) { Selected = selected, Party = party });
}
