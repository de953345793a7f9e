namespace DevServer.Game.Battle;

/// <summary>
/// The battle commands of the other modes. Their windows' replies are still to come, so the server takes each
/// one (the request record keeps it) and answers success without rows; only what it can check is checked.
/// </summary>
internal static class BattleCommands
{
    /// <summary>Start, end and damage-report words of the main layer.</summary>
    public static readonly string[] MainLayer =
    [
        "startpvp", "endpvp", "startlogbridge", "endlogbridge", "startdaydungeon", "daydungeonclear", "endraid",
        "endinfinitydungeon", "endtesttower", "endguildboss", "reportreducehpguildboss", "rubydungeonclear",
        "endmaxdpsbattle", "endavgdpsbattle", "endworldboss", "reportreduceworldbosshp", "endazit", "reportreducehp",
        "endprivateazit", "reportprivateazitreducehp",
    ];

    /// <summary>The clan server battle's end and report.</summary>
    public static readonly string[] ClanBattleLayer = ["endazit", "reportreducehp"];

    public static CommandReply Taken(GameRequest r) => CommandReply.Ok();

    /// <summary>
    /// The five-win battle's end, sent without "UserID": the account comes from the signed login keys, and the
    /// account code the request names must be that account's own.
    /// </summary>
    public static CommandReply EndFiveWinAzit(GameRequest r) =>
        r.TryInt("UserIndex", out var code) && code == r.Account.UserIndex ? CommandReply.Ok() : CommandReply.Of(ResultCode.Fail);
}
