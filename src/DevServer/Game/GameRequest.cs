namespace DevServer.Game;

/// <summary>A request of a signed-in account: its map, the account it proved it holds, and the server's clock.</summary>
internal readonly record struct GameRequest(IReadOnlyDictionary<string, string?> Map, Account Account, AccountBook Accounts, DateTimeOffset Now)
{
    public string Text(string key) => Map.GetValueOrDefault(key) ?? "";

    public bool TryInt(string key, out int value) => int.TryParse(Map.GetValueOrDefault(key), out value);

    /// <summary>A flag as the client writes it: "1" or "0".</summary>
    public bool Flag(string key) => Map.GetValueOrDefault(key) == "1";
}
