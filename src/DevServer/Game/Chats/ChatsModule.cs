namespace DevServer.Game.Chats;

using DevServer.Game.Modes;

/// <summary>
/// The chats: normal, clan and server chat, the ticker's polls and the chat mutes of both layers. The event flag
/// travels with the ticker's polls, so the login's event column is this module's too.
/// </summary>
internal sealed class ChatsModule : GameModule
{
    public override string Name => "Chats";

    public override void LoadTables(SampleTables tables, string directory)
    {
        var texts = ChatTexts.Load(directory);
        tables.Add(texts);
        tables.Add(ChatStore.Sample(tables.SamplePlayers, texts));
    }

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var chats = new ChatCommands(tables, options);
        routes.Signed("getnormalchat", chats.GetNormalChat);
        routes.Signed("getnormalchat2", chats.GetNormalChat2);
        routes.Signed("addnormalchat", chats.AddNormalChat);
        routes.Signed("getclanchat", chats.GetClanChat);
        routes.Signed("getclanchat2", chats.GetClanChat);
        routes.Signed("addclanchat", chats.AddClanChat);
        routes.Signed("banchat", chats.BanChat(ServerLayer.Main));
        routes.FiveWin("getserverchat", chats.GetServerChat);
        routes.FiveWin("addserverchat", chats.AddServerChat);
        routes.FiveWin("banchat", chats.BanChat(ServerLayer.FiveWin));
    }

    /// <summary>The sample lines count from the first account's creation, so its player meets the sample talk at once.</summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        account.Add(new ChatRecord());
        tables.Chats.Settle(account.CreatedAt);
    }

    // The login shows no event; the ticker's first poll tells the flag of the moment.
    public override void FillLogin(LoginRow row, Account account, SampleTables tables, DateTimeOffset now) => row[113] = "0";
}
