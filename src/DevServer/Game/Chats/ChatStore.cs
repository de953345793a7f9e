namespace DevServer.Game.Chats;

using DevServer.Game.Modes;

/// <summary>
/// The lines of the normal chat and of the server chat, shared by all accounts, as their writers sent them. The
/// sample lines get their times on the first request, as that long before it; from then on one sample player
/// writes in the common channel every 30 s.
/// </summary>
internal sealed class ChatStore
{
    public const int MaxRows = 50;
    public const int MaxLength = 200;
    public const long SampleEverySeconds = 30;
    public const long LookBackSeconds = 86400;

    private readonly List<(long SecondsAgo, ChatLine Line)> _normalSamples = [];
    private readonly List<(long SecondsAgo, ChatLine Line)> _serverSamples = [];
    private readonly SamplePlayer _talker;
    private readonly string _talkerLine;
    private long _start = -1;
    private long _lastTalk;

    private ChatStore(SamplePlayer talker, string talkerLine)
    {
        _talker = talker;
        _talkerLine = talkerLine;
    }

    public ChatLog Normal { get; } = new();

    public ChatLog Server { get; } = new();

    /// <summary>The last day's sample lines: channels 0 and 3 of the normal chat, and server chat lines of servers 1 to 4.</summary>
    public static ChatStore Sample(SamplePlayers players, ChatTexts texts)
    {
        var p = players.All;
        var store = new ChatStore(p[0], texts.Line(ChatTexts.NormalLine, p[0].Nickname, "Still looking for a party"));
        store.Sample(3600, p[0], 0, texts.Line(ChatTexts.NormalLine, p[0].Nickname, "Anyone up for the raid?"));
        store.Sample(1800, p[1], 0, texts.Line(ChatTexts.NormalLine, p[1].Nickname, "[00ff00]Green[-] team rules"));
        store.Sample(600, p[2], 0, texts.Line(ChatTexts.NormalLine, p[2].Nickname, "This is [b]bold[/b] talk"));
        store.Sample(1200, p[3], 3, texts.Line(ChatTexts.NormalChannelLine, 3, p[3].Nickname, "Channel three, hello"));
        for (var server = 1; server <= 4; server++)
        {
            var writer = p[3 + server];
            var line = new ChatLine(0, writer.UserId, 0, texts.Line(ChatTexts.ServerLine, texts.ServerName(server), writer.Nickname, "Greetings from afar"));
            store._serverSamples.Add((7200 - (server * 900), line));
        }

        return store;
    }

    /// <summary>Places the sample lines and the sample player's talk up to now.</summary>
    public void Settle(DateTimeOffset instant)
    {
        var now = ServerClock.Seconds(instant);
        if (_start < 0)
        {
            _start = _lastTalk = now;
            foreach (var (secondsAgo, line) in _normalSamples)
            {
                Normal.Add(line with { Time = now - secondsAgo });
            }

            foreach (var (secondsAgo, line) in _serverSamples)
            {
                Server.Add(line with { Time = now - secondsAgo });
            }
        }

        for (; _lastTalk + SampleEverySeconds <= now; _lastTalk += SampleEverySeconds)
        {
            Normal.Add(new ChatLine(_lastTalk + SampleEverySeconds, _talker.UserId, 0, _talkerLine));
        }
    }

    private void Sample(long secondsAgo, SamplePlayer writer, int channel, string message) =>
        _normalSamples.Add((secondsAgo, new ChatLine(0, writer.UserId, channel, message)));
}
