using Client.Tests.Support;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Social;

using Client.Social.Boards;

/// <summary>
/// The shipped client against a dev server of its own, signed in as a veteran who may post, with the two boards,
/// the ranking and the event window at hand. Five-win words can be answered as they stand (<see cref="AnswerFiveWin"/>).
/// </summary>
internal sealed class BoardScene : IDisposable
{
    public BoardScene()
    {
        Scene = new SummonScene(new GameOptions { ExistingNickname = "Poster", Veteran = true });
        Array.Fill(Main.m_OptionWindow!.m_ShowedTutorial, true);
        Scene.LogIn();
    }

    public SummonScene Scene { get; }

    public CharNoticeWindow Comments => Main.m_CharNoticeWindow!;

    public DeckNoticeWindow Decks => Main.m_DeckNoticeWindow!;

    public IReadOnlyList<string> Notices => Scene.Notices;

    /// <summary>The maps of that five-win word the server received.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string?>> SentFiveWin(string command) =>
        [.. Scene.Server.Requests.Of(ServerLayer.FiveWin, command).Select(r => r.Map)];

    public IReadOnlyList<IReadOnlyDictionary<string, string?>> Sent(string command) => [.. Scene.Sent(command).Select(r => r.Map)];

    /// <summary>Answers a five-win word by what its request asks, from now on.</summary>
    public void AnswerFiveWin(string command, Func<IReadOnlyDictionary<string, string?>, (string Result, string Payload)> reply) =>
        Scene.Server.Register(ServerLayer.FiveWin, command, (request, _) =>
        {
            var (result, payload) = reply(request);
            return new CommandReply(command, result, payload);
        });

    /// <summary>Frames until neither the main nor the five-win layer is sending, and one more.</summary>
    public void Settle()
    {
        // A request waiting for a busy layer looks again every 0.1 s, so the layers must stay free a while.
        do
        {
            Scene.Client.Until(Free, 20, "the layers are free");
            Scene.Client.Seconds(0.25);
        }
        while (!Free());

        static bool Free() => !Main.m_PHPServerLayer!.m_isSending && !Main.m_PHPServer5WinBattle!.m_isSending;
    }

    /// <summary>The comments or parties the board's grid shows now, in order.</summary>
    public static List<T> Lines<T>(NoticeBoardWindow board)
        where T : CharNoticeLine =>
        [.. board.m_Grid!.Cells.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!).OrderBy(l => board.m_Grid.IndexOf(l.SceneObject))];

    /// <summary>A comment reply row: id, nickname, rating, time, text, likes, server.</summary>
    public static string Row(int id, string nick = "Nia", int likes = 0, string message = "Nice") =>
        string.Join('`', id, nick, 1500, 1741914124, message, likes, 0) + "&";

    public void Dispose() => Scene.Dispose();
}
