namespace Client.Tests.DevServer.Game;

/// <summary>A logged-in account: its login row and the user id and key that its requests carry.</summary>
public sealed class GameSession(SampleGameServer server, string[] loginRow)
{
    public string[] LoginRow { get; } = loginRow;

    public string UserId => LoginRow[1];

    public string LoginKey => LoginRow[19];

    /// <summary>A request in the envelope's order: select, UserID, the command's keys, UserIDLoginKey, LoginKey.</summary>
    public Task<ParsedReply> SendAsync(string command, params (string Key, string? Value)[] keys) =>
        server.SendAsync([("select", command), ("UserID", UserId), .. keys, ("UserIDLoginKey", UserId), ("LoginKey", LoginKey)]);

    /// <summary>The single row of a successful reply.</summary>
    public async Task<string[]> RowOfAsync(string command, params (string Key, string? Value)[] keys)
    {
        var reply = await SendAsync(command, keys);
        Assert.Equal((command, "1"), (reply.Command, reply.Result));
        return Assert.Single(reply.Rows);
    }
}
