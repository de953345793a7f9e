namespace DevServer.Game.Friends;

/// <summary>"changefriendmessage": a greeting of at most 60 plain characters without a word of the second bad-word list.</summary>
internal static class GreetingCommand
{
    public const int MaxLength = 60;

    /// <summary>The client's second bad-word list, tested again here.</summary>
    public static readonly IReadOnlyList<string> BadWords = ["10새"];

    public static CommandReply ChangeFriendMessage(GameRequest r)
    {
        var text = r.Text("Message");
        if (text.Length is 0 or > MaxLength || !ReplyText.IsSafeCell(text) || BadWords.Any(w => text.Contains(w, StringComparison.Ordinal)))
        {
            return CommandReply.Refused("a greeting not of 1 to 60 plain characters, or with a word not allowed");
        }

        r.Account.FriendGreeting = text;
        return CommandReply.Ok(ReplyText.Row(r.Account.UserId, text));
    }
}
