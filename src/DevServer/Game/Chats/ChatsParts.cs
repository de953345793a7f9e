namespace DevServer.Game.Chats;

/// <summary>The chats module's parts, read as members of the account and of the tables.</summary>
internal static class ChatsParts
{
    extension(Account account)
    {
        public ChatRecord ChatRecord => account.Part<ChatRecord>();
    }

    extension(SampleTables tables)
    {
        public ChatStore Chats => tables.Part<ChatStore>();

        public ChatTexts ChatTexts => tables.Part<ChatTexts>();
    }
}
