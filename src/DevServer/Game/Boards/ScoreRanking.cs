namespace DevServer.Game.Boards;

using DevServer.Game.Dungeons;

/// <summary>
/// "score": the highest test tower floor, then the shorter play time. Column 0 is the nickname, never an id a
/// player could sign in with. The server keeps no tower play time of an account, so an account's is 0.
/// </summary>
internal sealed class ScoreRanking(RankedMode tower)
{
    public const int Rows = 100;
    public const int SampleCount = 20;

    private static readonly string[] MoreNicknames = ["Sage", "Tess", "Ulla", "Vane"];

    private readonly IReadOnlyList<(string Nickname, int Floor, int PlayTime)> _samples = Samples(tower);

    public CommandReply Score(GameRequest r) => CommandReply.Ok(string.Concat(_samples
        .Concat(r.Accounts.All.Where(a => a.Nickname.Length > 0).Select(a => (Nickname: a.Nickname, Floor: (int)a.Rankings.Of(tower).Best, PlayTime: 0)))
        .OrderByDescending(p => p.Floor)
        .ThenBy(p => p.PlayTime)
        .ThenBy(p => p.Nickname, StringComparer.Ordinal)
        .Take(Rows)
        .Select(p => Row(p.Nickname, p.Floor, p.PlayTime))));

    /// <summary>A ranked player's row: the floor reached and the play time.</summary>
    internal static string Row(string nickname, int floor, int playTime) => ReplyText.Row(nickname, ReplyText.Num(floor), ReplyText.Num(playTime));

    private static List<(string, int, int)> Samples(RankedMode tower)
    {
        var named = tower.Samples.Select(s => (s.Nickname, (int)s.Points))
            .Concat(MoreNicknames.Select((n, i) => (n, 1 + i)))
            .Take(SampleCount);
        return [.. named.Select((s, k) => (s.Item1, s.Item2, 300 + (45 * k)))];
    }
}
