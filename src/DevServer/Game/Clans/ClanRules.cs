namespace DevServer.Game.Clans;

/// <summary>The server's own clan numbers and text rules.</summary>
internal static class ClanRules
{
    public const long CreatePrice = 500_000;
    public const long DonationGold = 10_000;
    public const int DonationPoints = 10;
    public const long DayRewardGoldPerLevel = 10_000;
    public const int MaxNameLength = 12;
    public const int MaxNoticeLength = 100;
    public const int MaxMailLength = 200;

    /// <summary>"4": the clan could not be made, left, or its reward taken; "5": too little gold to donate.</summary>
    public const string Refused = "4";
    public const string ShortOfGold = "5";
    public const string NoneFound = "-2";
    public const string AppliedAlready = "12";
    public const string ClanFull = "13";

    /// <summary>A player's text of 1 to <paramref name="max"/> characters that keeps the reply's columns whole.</summary>
    public static bool IsText(string text, int max) => text.Length is > 0 && text.Length <= max && ReplyText.IsSafeCell(text);

    /// <summary>The clan level of that many points.</summary>
    public static int LevelOf(int points) => 1 + (points / 100);

    public static string KoreanDay(DateTimeOffset now) => ServerClock.DateText(now)[..10];
}
