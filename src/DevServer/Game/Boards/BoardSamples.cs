namespace DevServer.Game.Boards;

/// <summary>What the two boards hold when the server starts.</summary>
internal static class BoardSamples
{
    /// <summary>The veteran's first hero, the first rune's level-0 row and the first weapon category's level-0 row.</summary>
    public const int Hero = 1;
    public const int Rune = 0;
    public const int Weapon = 0;

    private const long SampleStart = 1_735_689_600; // 2025-01-01

    private static readonly (int Kind, int Subject, string Nickname, int Rating, string Message, int Likes)[] Comments =
    [
        (0, Hero, "Aria", 15200, "Best tank early on.", 12345),
        (0, Hero, "Bram", 9800, "Max her skill first!", 310),
        (0, Hero, "Cleo", 4100, "Pairs well with a healer.", 0),
        (1, Rune, "Dax", 22000, "Worth every level.", 57),
        (2, Weapon, "Elin", 18000, "Great on knights.", 8),
    ];

    /// <summary>Older samples first, a day apart, so the latest sort lists them last to first.</summary>
    public static void Fill(NoticeBoard comments, NoticeBoard decks)
    {
        var time = SampleStart;
        foreach (var (kind, subject, nickname, rating, message, likes) in Comments)
        {
            comments.Add(new NoticePost(comments.NextId(), kind, subject, nickname, rating, time += 86400, message, FiveWinSession.ServerIndex) { SampleLikes = likes });
        }

        // Parties of 19 numbers a hero; one record of 4 numbers; one hero (unique 7003) missing from the slot order.
        decks.Add(new NoticePost(decks.NextId(), 0, 0, "Finn", 30500, time += 86400, "Four knights, no mercy.", FiveWinSession.ServerIndex)
        {
            SampleLikes = 42,
            Selected = "5001,5002,5003,5004",
            Party = Hero19(5001, 1, 3) + Hero19(5002, 2, 4) + Hero19(5003, 3, 5) + Hero19(5004, 1, 6),
        });
        decks.Add(new NoticePost(decks.NextId(), 0, 0, "Gala", 12000, time += 86400, "Cheap and cheerful.", FiveWinSession.ServerIndex)
        {
            Selected = "6001,-1,6002,-1",
            Party = Hero19(6001, 2, 3) + "6002,1,0,3|",
        });
        decks.Add(new NoticePost(decks.NextId(), 0, 0, "Hugo", 8000, time += 86400, "Still looking for a healer.", FiveWinSession.ServerIndex)
        {
            SampleLikes = 3,
            Selected = "7001,7002,-1,-1",
            Party = Hero19(7001, 1, 3) + Hero19(7002, 2, 3) + Hero19(7003, 3, 3),
        });
    }

    private static string Hero19(int unique, int hero, int grade) =>
        string.Join(',', unique, hero, 0, grade, -1, -1, -1, -1, 0, 0, 0, 0, -1, -1, -1, -1, -1, 1, -1) + "|";
}
