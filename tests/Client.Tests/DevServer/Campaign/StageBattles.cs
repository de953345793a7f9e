/*
 * Builds and sends the startstage and stageclear messages, so that tests share one set of keys.
 * The two are tied by StageStartCnt: the start sends the account's current count, and the end
 * sends the count the start answered in column 1, for example 0 and then 1. The key lists can also
 * be used alone, for a test that expects a refusal and needs the result instead of a row.
 */
using Client.Tests.DevServer.Game;

namespace Client.Tests.DevServer.Campaign;

/// <summary>A campaign battle's start and end as the client sends them, for dev server tests.</summary>
public static class StageBattles
{
    public static Task<string[]> StartAsync(GameSession session, int stage, string count, string elite = "0") =>
        session.RowOfAsync("startstage", StartKeys(session, stage, count, elite));

    public static (string Key, string? Value)[] StartKeys(GameSession session, int stage, string count, string elite = "0") =>
    [
        ("StageIndex", stage.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("StageStartCnt", count), ("MyLevel", "1"),
        ("MonsterLevel", "1"), ("WMTIndex", "0"), ("iSelectedPetIndex", "-1"), ("isEliteDungeon", "0"), ("isEliteNormalDungeon", elite),
        ("CurSelectedChar", session.LoginRow[39]),
    ];

    /// <summary>
    /// The defaults claim no drops, coins or experience, so a test names only the claims it is
    /// about.
    /// </summary>
    public static (string Key, string? Value)[] EndKeys(GameSession session, int stage, string count, int isClear, string drops = "0,0,0,0", string coins = "0", string exp = "0") =>
    [
        ("isEliteDungeon", "0"), ("isEliteNormalDungeon", "0"), ("WMTIndex", "0"), ("MonsterLevel", "1"), ("StageStartCnt", count),
        ("CurBattleRating", "0"), ("ItemDropCnt", drops), ("DropCoinCnt", coins), ("ExpValue", exp),
        ("isClear", isClear.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("StageIndex", stage.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("CurSelectedChar", session.LoginRow[39]),
    ];

    public static Task<string[]> EndAsync(GameSession session, int stage, string count, int isClear, string drops = "0,0,0,0", string coins = "0", string exp = "0") =>
        session.RowOfAsync("stageclear", EndKeys(session, stage, count, isClear, drops, coins, exp));
}
