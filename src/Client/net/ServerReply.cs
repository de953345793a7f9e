using System.Text;

namespace Client.Net;

/// <summary>
/// One decrypted reply: command word, "?", result code, "&amp;", payload. Only the head before the first
/// "&amp;" is split, and it must hold exactly one "?"; the payload may hold anything.
/// </summary>
public sealed class ServerReply
{
    // Longer command words are not in the reply table, so they are not worth a stack buffer.
    private const int MaxInternedWord = 64;

    private ReplyRows? _rows;

    public ServerReply(string command, string result, string payload)
    {
        Command = command;
        Result = result;
        Payload = payload;
    }

    /// <summary>The text before the "?": as a rule the request's "select" word.</summary>
    public string Command { get; }

    /// <summary>"1" is success; other codes are the handler's to read.</summary>
    public string Result { get; }

    /// <summary>Everything after the first "&amp;", possibly empty.</summary>
    public string Payload { get; }

    /// <summary>The payload as rows and columns, split once on first use.</summary>
    public ReplyRows Rows => _rows ??= new ReplyRows(Payload);

    /// <summary>The reply framed from its plain text; null when there is no "&amp;" or the head does not hold exactly one "?".</summary>
    public static ServerReply? Frame(string? text)
    {
        if (text is null || !Locate(text.AsSpan(), '&', '?', out var question, out var amp))
        {
            return null;
        }

        return new ServerReply(
            ReplyHandlers.All.Intern(text.AsSpan(0, question)) ?? text[..question],
            InternResult(text.AsSpan(question + 1, amp - question - 1)) ?? text[(question + 1)..amp],
            text[(amp + 1)..]);
    }

    /// <summary>The same framing on UTF-8 bytes, so that a decrypted reply becomes only its three parts.</summary>
    internal static ServerReply? Frame(ReadOnlySpan<byte> utf8)
    {
        if (!Locate(utf8, (byte)'&', (byte)'?', out var question, out var amp))
        {
            return null;
        }

        var head = utf8[..question];
        var result = utf8[(question + 1)..amp];
        return new ServerReply(DecodeCommand(head), DecodeResult(result), Encoding.UTF8.GetString(utf8[(amp + 1)..]));
    }

    /// <summary>Names the command and result only; the payload is player data and is never logged.</summary>
    public override string ToString() => "reply '" + Command + "' result '" + Result + "'";

    // The framing rule, shared by the text and byte forms ('&' and '?' never occur inside a UTF-8 sequence).
    private static bool Locate<T>(ReadOnlySpan<T> text, T ampersand, T questionMark, out int question, out int amp)
        where T : IEquatable<T>
    {
        question = -1;
        amp = text.IndexOf(ampersand);
        if (amp < 0)
        {
            return false;
        }

        var head = text[..amp];
        question = head.IndexOf(questionMark);
        return question >= 0 && !head[(question + 1)..].Contains(questionMark);
    }

    private static string DecodeCommand(ReadOnlySpan<byte> word)
    {
        if (word.Length <= MaxInternedWord)
        {
            Span<char> chars = stackalloc char[MaxInternedWord];
            var n = Encoding.UTF8.GetChars(word, chars);
            if (ReplyHandlers.All.Intern(chars[..n]) is { } known)
            {
                return known;
            }
        }

        return Encoding.UTF8.GetString(word);
    }

    private static string DecodeResult(ReadOnlySpan<byte> code) => code switch
    {
        [] => string.Empty,
        [(byte)'1'] => "1",
        [(byte)'0'] => "0",
        _ => Encoding.UTF8.GetString(code),
    };

    private static string? InternResult(ReadOnlySpan<char> code) => code switch
    {
        "" => string.Empty,
        "1" => "1",
        "0" => "0",
        _ => null,
    };
}
