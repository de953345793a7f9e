namespace DevServer.Game.Battle;

/// <summary>The battle end of another mode that the server can already check.</summary>
internal static class BattleCommands
{
    /// <summary>
    /// The five-win battle's end, sent without "UserID": the account comes from the signed login keys, and the
    /// account code the request names must be that account's own.
    /// </summary>
    public static CommandReply EndFiveWinAzit(GameRequest r) =>
        r.TryInt("UserIndex", out var code) && code == r.Account.UserIndex ? CommandReply.Ok() : CommandReply.Of(ResultCode.Fail);
}
