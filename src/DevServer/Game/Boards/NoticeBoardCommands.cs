namespace DevServer.Game.Boards;

using DevServer.Game.Party;

/// <summary>
/// The commands of one board. The writer's nickname, rating, experience and (on the deck board) party are the
/// account's own records; what the request carries of them is not read. Messages are stored as written.
/// </summary>
internal sealed class NoticeBoardCommands(NoticeBoard board)
{
    public const long MinExp = 500000;
    public const int MaxMessageLength = 100;
    public const int KindCount = 3;

    /// <summary>The words a post may not hold; the client checks the same list.</summary>
    public static readonly string[] BadWords = ["10새"];

    public NoticeBoard Board => board;

    public CommandReply Get(GameRequest r)
    {
        if (!r.TryInt("LineCnt", out var from) || from < 0 || !TrySubject(r, out var kind, out var subject)
            || !r.TryInt("SortType", out var sort) || sort is not (0 or 1))
        {
            return CommandReply.Refused("malformed line count, board or sort");
        }

        return CommandReply.Ok(string.Concat(board.Page(kind, subject, sort, from).Select(board.Row)));
    }

    public CommandReply Add(GameRequest r)
    {
        var a = r.Account;
        if (!TrySubject(r, out var kind, out var subject))
        {
            return CommandReply.Refused("malformed board");
        }

        var message = r.Text("Message");
        var why = a.Exp < MinExp ? "too little experience to post"
            : MessageFault(message);
        if (why is not null)
        {
            return CommandReply.Refused(why);
        }

        board.Add(new NoticePost(board.NextId(), kind, subject, a.Nickname, (int)Math.Clamp(a.ClaimedBattleRating, 0, int.MaxValue),
            r.Now.ToUnixTimeSeconds(), message, FiveWinSession.ServerIndex)
        {
            Selected = board.WithParty ? a.PartyText : "",
            Party = board.WithParty ? a.PartySummary : "",
        });
        return CommandReply.Ok();
    }

    /// <summary>One like per account and post: "2" for a second; answers the new count in column 1.</summary>
    public CommandReply Like(GameRequest r)
    {
        if (!r.TryInt("NoticeID", out var id) || board.Find(id) is not { } post)
        {
            return CommandReply.Refused("no post of that id");
        }

        return post.Like(r.Account.UserIndex)
            ? CommandReply.Ok(ReplyText.Row(ReplyText.Num(post.Id), ReplyText.Num(post.Likes)))
            : CommandReply.Of("2");
    }

    /// <summary>Why a message may not be posted, or null.</summary>
    public static string? MessageFault(string message) =>
        message.Length == 0 ? "an empty message"
        : message.Length > MaxMessageLength ? "a message longer than " + MaxMessageLength + " characters"
        : !ReplyText.IsSafeCell(message) ? "a message with a grave accent, an ampersand or a control character"
        : BadWords.Any(w => message.Contains(w, StringComparison.Ordinal)) ? "a message with a bad word"
        : null;

    private bool TrySubject(GameRequest r, out int kind, out int subject)
    {
        // A deck post names no subject: the deck board has one.
        subject = 0;
        return r.TryInt("NoticeType", out kind) && kind >= 0 && kind < (board.WithParty ? 1 : KindCount)
            && (r.TryInt("CharIndex", out subject) || (board.WithParty && !r.Map.ContainsKey("CharIndex")));
    }
}
