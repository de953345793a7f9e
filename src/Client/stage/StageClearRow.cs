namespace Client.Stage;

using Client.Net;

/// <summary>One row of the "stageclear" reply, read whole before any of it is applied.</summary>
internal readonly record struct StageClearRow(
    long Gold,
    int StageStartCnt,
    int MaxClearStage,
    int StoneGrade,
    int StoneCnt,
    int WonCharIndex,
    int WonUniqueIndex,
    int WonGrade,
    int WonExp,
    int CardGame,
    int AlbumCharIndex,
    int EliteBossEntry,
    int EventTime)
{
    /// <summary>Card game column value that offers the card game.</summary>
    public const int CardGameOffered = 5;

    public static StageClearRow Read(ReplyRows r, int i) => new(
        r.Long(i, 1), r.Int(i, 2), r.Int(i, 3), r.Int(i, 4), r.Int(i, 5), r.Int(i, 7), r.Int(i, 8), r.Int(i, 9), r.Int(i, 10),
        r.Int(i, 11), r.Int(i, 12), r.Int(i, 13), r.Int(i, 14));
}
