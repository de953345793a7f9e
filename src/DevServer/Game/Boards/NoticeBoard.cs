namespace DevServer.Game.Boards;

/// <summary>The posts of one board, paged by the number the client holds, by likes or latest (the higher id) first.</summary>
internal sealed class NoticeBoard(bool withParty)
{
    public const int PageSize = 10;
    public const int SortByLikes = 0;

    private readonly List<NoticePost> _posts = new();
    private int _lastId;

    /// <summary>Rows carry the party's two columns after the comment's seven.</summary>
    public bool WithParty { get; } = withParty;

    public int NextId() => ++_lastId;

    public void Add(NoticePost post) => _posts.Add(post);

    public NoticePost? Find(int id) => _posts.Find(p => p.Id == id);

    public IEnumerable<NoticePost> Page(int kind, int subject, int sort, int from)
    {
        var posts = _posts.Where(p => p.Kind == kind && p.Subject == subject);
        var ordered = sort == SortByLikes
            ? posts.OrderByDescending(p => p.Likes).ThenByDescending(p => p.Id)
            : posts.OrderByDescending(p => p.Id);
        return ordered.Skip(from).Take(PageSize);
    }

    public string Row(NoticePost p)
    {
        string[] comment = [ReplyText.Num(p.Id), p.Nickname, ReplyText.Num(p.Rating), ReplyText.Num(p.CreatedAt), p.Message, ReplyText.Num(p.Likes), ReplyText.Num(p.ServerIndex)];
        return WithParty ? ReplyText.Row([.. comment, p.Selected, p.Party]) : ReplyText.Row(comment);
    }
}
