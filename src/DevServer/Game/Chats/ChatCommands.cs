namespace DevServer.Game.Chats;

using DevServer.Game.Clans;

/// <summary>
/// The chat commands of both layers. A line's start (nickname, server, channel) must be the sender's own, from the
/// server's records; the clan is the sender's own clan; a mute holds for the asker alone.
/// </summary>
internal sealed class ChatCommands(SampleTables tables, GameOptions options)
{
    public const string BannedAlready = "2";

    private ChatStore Store => tables.Chats;

    private ChatTexts Texts => tables.ChatTexts;

    public CommandReply GetNormalChat(GameRequest r) => NormalRows(r, withEventFlag: false);

    /// <summary>The ticker's poll: the normal chat's rows with the server's event-time flag in column 3.</summary>
    public CommandReply GetNormalChat2(GameRequest r) => NormalRows(r, withEventFlag: true);

    /// <summary>Text 271 in the common channel, else 272 with the request's channel, with the sender's nickname.</summary>
    public CommandReply AddNormalChat(GameRequest r)
    {
        if (!TryChannel(r, out var channel))
        {
            return CommandReply.Refused("\"Channel\" is not a whole number");
        }

        var nick = r.Account.Nickname;
        var fits = channel == 0
            ? Texts.Fits(ChatTexts.NormalLine, r.Text("Message"), _ => [nick])
            : Texts.Fits(ChatTexts.NormalChannelLine, r.Text("Message"), _ => [channel, nick]);
        return Add(r, fits, Store.Normal, channel);
    }

    public CommandReply GetServerChat(GameRequest r)
    {
        if (!TryChannel(r, out var channel) || !TryAfter(r, out var after))
        {
            return CommandReply.Refused("no channel or time");
        }

        Store.Settle(r.Now);
        return CommandReply.Ok(string.Concat(Store.Server.After(channel, after, r.Account.ChatRecord.MutedOnFiveWin)
            .Select(l => Line(l.Writer, l.Time, l.Message))));
    }

    /// <summary>Text 320 in the common channel, else 321, with the session's own server name and the sender's nickname.</summary>
    public CommandReply AddServerChat(GameRequest r)
    {
        if (!TryChannel(r, out var channel))
        {
            return CommandReply.Refused("\"Channel\" is not a whole number");
        }

        var nick = r.Account.Nickname;
        var fits = channel == 0
            ? Texts.Fits(ChatTexts.ServerLine, r.Text("Message"), l => [Texts.ServerName(FiveWinSession.ServerIndex, l), nick])
            : Texts.Fits(ChatTexts.ServerChannelLine, r.Text("Message"), l => [Texts.ServerName(FiveWinSession.ServerIndex, l), channel, nick]);
        return Add(r, fits, Store.Server, channel);
    }

    /// <summary>The sender's own clan's lines (another clan, or none, has no rows for it).</summary>
    public CommandReply GetClanChat(GameRequest r)
    {
        if (!TryAfter(r, out var after))
        {
            return CommandReply.Refused("no time");
        }

        if (OwnClan(r) is not { } clan || !r.TryInt("ClanIndex", out var asked) || asked != clan.Index)
        {
            return CommandReply.Ok();
        }

        var muted = r.Account.ChatRecord.Muted;
        return CommandReply.Ok(string.Concat(clan.Chat.Where(l => l.Time > after && !muted.Contains(l.Writer))
            .OrderByDescending(l => l.Time).Take(ChatStore.MaxRows)
            .Select(l => ClanLine(clan.Index, l.Time, l.Message))));
    }

    /// <summary>Text 268 with the sender's nickname, into the sender's own clan.</summary>
    public CommandReply AddClanChat(GameRequest r)
    {
        if (OwnClan(r) is not { } clan || !r.TryInt("ClanIndex", out var asked) || asked != clan.Index)
        {
            return CommandReply.Refused("not the sender's clan");
        }

        var message = r.Text("Message");
        var nick = r.Account.Nickname;
        if (nick.Length == 0 || message.Length > ChatStore.MaxLength || !Texts.Fits(ChatTexts.ClanLine, message, _ => [nick]))
        {
            return CommandReply.Refused("the line does not start with the sender's own name, or is too long");
        }

        clan.Chat.Add(new ClanChatLine(NextTime(r, clan.Chat.Select(l => l.Time)), message, r.Account.UserId));
        if (clan.Chat.Count > ChatLog.KeptPerChannel)
        {
            // The oldest first: the sample lines go in before any line is written.
            clan.Chat.RemoveAt(0);
        }

        return CommandReply.Ok();
    }

    /// <summary>Mutes a writer for the asker: "2" when muted already, "0" when the writer has no line on this layer in the last day.</summary>
    public SignedCommand BanChat(ServerLayer layer) => r =>
    {
        var writer = r.Text("BanUserID");
        var muted = r.Account.ChatRecord.On(layer);
        if (muted.Contains(writer))
        {
            return CommandReply.Of(BannedAlready);
        }

        Store.Settle(r.Now);
        var now = ServerClock.Seconds(r.Now);
        var wrote = layer == ServerLayer.FiveWin
            ? Store.Server.WroteLately(writer, now)
            : Store.Normal.WroteLately(writer, now) || (OwnClan(r)?.Chat.Any(l => l.Writer == writer && l.Time > now - ChatStore.LookBackSeconds) ?? false);
        if (writer.Length == 0 || writer == r.Account.UserId || !wrote)
        {
            return CommandReply.Refused("no line of that writer here in the last day");
        }

        muted.Add(writer);
        return CommandReply.Ok(ReplyText.Row(writer));
    };

    private CommandReply NormalRows(GameRequest r, bool withEventFlag)
    {
        if (!TryChannel(r, out var channel) || !TryAfter(r, out var after))
        {
            return CommandReply.Refused("no channel or time");
        }

        Store.Settle(r.Now);
        return CommandReply.Ok(string.Concat(Store.Normal.After(channel, after, r.Account.ChatRecord.Muted)
            .Select(l => withEventFlag ? FlaggedLine(l.Writer, l.Time, l.Message, options.EventTime) : Line(l.Writer, l.Time, l.Message))));
    }

    private CommandReply Add(GameRequest r, bool fits, ChatLog lines, int channel)
    {
        var message = r.Text("Message");
        if (r.Account.Nickname.Length == 0 || message.Length > ChatStore.MaxLength || !fits)
        {
            return CommandReply.Refused("the line does not start with the sender's own name, server and channel, or is too long");
        }

        Store.Settle(r.Now);
        lines.Add(new ChatLine(lines.NextTime(ServerClock.Seconds(r.Now)), r.Account.UserId, channel, message));
        return CommandReply.Ok();
    }

    // A new line is later than every line before it, so a poll from the newest time seen never skips it.
    private static long NextTime(GameRequest r, IEnumerable<long> times) =>
        Math.Max(ServerClock.Seconds(r.Now), times.DefaultIfEmpty(long.MinValue + 1).Max() + 1);

    // The ticker's send names no channel: the common one.
    private static bool TryChannel(GameRequest r, out int channel)
    {
        channel = 0;
        return !r.Map.ContainsKey("Channel") || r.TryInt("Channel", out channel);
    }

    private static bool TryAfter(GameRequest r, out long after) => long.TryParse(r.Text("LastMessageTime"), out after);

    private Clan? OwnClan(GameRequest r)
    {
        tables.Clans.Settle(r.Now);
        return r.Account.ClanIndex == Account.NoClan ? null : tables.Clans.Of(r.Account.ClanIndex);
    }

    /// <summary>A chat line: the writer, the time and the message.</summary>
    internal static string Line(string writer, long time, string message) => ReplyText.Row(writer, ReplyText.Num(time), message);

    /// <summary>A clan chat line: the clan, the time and the message.</summary>
    internal static string ClanLine(int clan, long time, string message) => ReplyText.Row(ReplyText.Num(clan), ReplyText.Num(time), message);

    /// <summary>A chat line with the event-time flag after it.</summary>
    internal static string FlaggedLine(string writer, long time, string message, bool eventTime) =>
        ReplyText.Row(writer, ReplyText.Num(time), message, eventTime ? "1" : "0");
}
