namespace DevServer.Game.Boards;

/// <summary>One comment or shared party on a board; a like is counted once per account.</summary>
internal sealed class NoticePost(int id, int kind, int subject, string nickname, int rating, long createdAt, string message, int serverIndex)
{
    private readonly HashSet<int> _likedBy = new();

    public int Id { get; } = id;

    /// <summary>0 hero, 1 rune, 2 weapon; the deck board's posts are all 0.</summary>
    public int Kind { get; } = kind;

    /// <summary>The hero index or the level-0 row the board is about.</summary>
    public int Subject { get; } = subject;

    public string Nickname { get; } = nickname;

    public int Rating { get; } = rating;

    public long CreatedAt { get; } = createdAt;

    public string Message { get; } = message;

    public int ServerIndex { get; } = serverIndex;

    /// <summary>Likes the sample data starts with.</summary>
    public int SampleLikes { get; init; }

    /// <summary>A shared party's slot order and hero records; empty on a comment.</summary>
    public string Selected { get; init; } = "";

    public string Party { get; init; } = "";

    public int Likes => SampleLikes + _likedBy.Count;

    /// <summary>False when that account liked the post already.</summary>
    public bool Like(int userIndex) => _likedBy.Add(userIndex);
}
