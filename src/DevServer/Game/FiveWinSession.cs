namespace DevServer.Game;

/// <summary>
/// What a five-win request may claim about its sender. The account comes from the signed login keys; the
/// account id, the user index and the game server are the session's own, so a "UserID", "UserIndex" or
/// "ServerIndex" it carries is a claim that must agree, else the answer is "0".
/// </summary>
internal static class FiveWinSession
{
    /// <summary>The host points all five game server addresses at one path, so every session plays on server 0.</summary>
    public const int ServerIndex = 0;

    public static SignedCommand Checked(SignedCommand body) =>
        r => Mismatch(r) is { } why ? CommandReply.Refused(why) : body(r);

    private static string? Mismatch(GameRequest r)
    {
        if (r.Map.ContainsKey("UserID") && r.Text("UserID") != r.Account.UserId)
        {
            return "\"UserID\" is not the session's account";
        }

        if (r.Map.ContainsKey("UserIndex") && !(r.TryInt("UserIndex", out var user) && user == r.Account.UserIndex))
        {
            return "\"UserIndex\" is not the session's user";
        }

        if (r.Map.ContainsKey("ServerIndex") && !(r.TryInt("ServerIndex", out var server) && server == ServerIndex))
        {
            return "\"ServerIndex\" is not the session's game server";
        }

        return null;
    }
}
