/*
 * Pins the reply text format at three levels. Framing splits "command?result&payload", built-in
 * answers turn certain commands into a text or an error code for the player, and ReplyRows cuts a
 * payload into rows and columns. The framing cases run both on plain text and through encryption
 * and decryption, so both ways in must agree.
 */
namespace Client.Tests.Net;

using Client.Net;

public sealed class ReplyFramingTests
{
    /// <summary>
    /// Nulls mean that no reply is framed. Only the head is checked for question marks, so
    /// "chat?1&amp;who?what&amp;" is valid while "a?b?1&amp;x&amp;" is not. "?&amp;" does frame,
    /// with three empty parts.
    /// </summary>
    public static TheoryData<string, string?, string?, string?> Cases => new()
    {
        { "stageclear?1&a`b&c`d&", "stageclear", "1", "a`b&c`d&" },
        { "getmaillist?1&", "getmaillist", "1", "" },
        { "startstage?&x&", "startstage", "", "x&" },
        { "chat?1&who?what&", "chat", "1", "who?what&" },
        { "용사?7&값&", "용사", "7", "값&" },
        { "a?b?1&x&", null, null, null },
        { "stageclear1&x&", null, null, null },
        { "stageclear?1", null, null, null },
        { "", null, null, null },
        { "?&", "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_head_before_the_first_ampersand_splits_on_exactly_one_question_mark(string text, string? command, string? result, string? payload)
    {
        var fromText = ServerReply.Frame(text);
        var key = TestKeys.New();
        var status = AES256.DecryptReply(TestKeys.Encrypt(text, key), key, out var fromBytes);

        // Decryption reports Ok even for text that does not frame; the reply is then null, so
        // callers must check both.
        Assert.Equal(CipherStatus.Ok, status);
        foreach (var reply in new[] { fromText, fromBytes })
        {
            Assert.Equal(command, reply?.Command);
            Assert.Equal(result, reply?.Result);
            Assert.Equal(payload, reply?.Payload);
        }
    }

    /// <summary>
    /// A null text means the error code supplies the message; otherwise the code is 0. The payload
    /// is the whole text for "error" but is appended to a fixed text for "banuser".
    /// </summary>
    public static TheoryData<string, bool, string?, int> BuiltIns => new()
    {
        { "error?0&server is busy", false, "server is busy", 0 },
        { "banuser?1&", true, "ban user  .", 0 },
        { "banuser?1&3 days", true, "ban user  .3 days", 0 },
        { "hackbantime?1&", true, null, 298 },
        { "keyerror?1&", true, null, 118 },
    };

    [Theory]
    [MemberData(nameof(BuiltIns))]
    public void Built_in_answers_say_what_to_show(string text, bool quits, string? shown, int errorText)
    {
        // The handler table is empty, so these answers cannot come from a registered entry.
        var outcome = new ReplyDispatcher(new ReplyHandlers()).Dispatch(RequestLayer.ClanServerBattle, ServerReply.Frame(text)!);

        Assert.Equal(ReplyStatus.BuiltIn, outcome.Status);
        Assert.Equal(string.Empty, outcome.Result);
        Assert.Equal(quits, outcome.Answer!.QuitsApp);
        Assert.Equal(shown, outcome.Answer.Text);
        Assert.Equal(errorText, outcome.Answer.ErrorTextCode);
        // The lookup is used only when there is no text: hackbantime resolves to "text 298", while
        // "error" keeps its own words.
        Assert.Equal(shown ?? "text " + errorText, outcome.Answer.ResolveText(code => "text " + code));
    }

    [Fact]
    public void Rows_end_at_ampersands_and_columns_split_on_backquotes()
    {
        // Three ampersands close three rows. The middle one is empty yet still has one empty
        // column, the unterminated "tail" is dropped, and commas do not split a column.
        var rows = new ReplyRows("1`abc``-5&&x`2.5`3,4,5&tail");

        Assert.Equal(3, rows.Count);
        Assert.Equal(["1", "abc", "", "-5"], rows[0]);
        Assert.Equal([""], rows[1]);
        Assert.Equal(-5, rows.Int(0, 3));
        Assert.Equal(2.5, rows.Double(2, 1));
        Assert.Equal("3,4,5", rows[2, 2]);
        Assert.Equal(0, new ReplyRows("").Count);
        Assert.Equal(0, new ReplyRows("no row").Count);
    }

    [Fact]
    public void A_missing_or_bad_column_names_its_place_but_not_the_reply_text()
    {
        // One row with two columns, so column 5 and row 1 are both out of range, and column 0 is
        // not a number.
        var rows = new ReplyRows("secret`x&");

        var missing = Assert.ThrowsAny<FormatException>(() => rows[0, 5]);
        var notNumber = Assert.ThrowsAny<FormatException>(() => rows.Int(0, 0));
        var noRow = Assert.ThrowsAny<FormatException>(() => rows.Columns(1));

        Assert.Contains("column 5", missing.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", notNumber.Message, StringComparison.Ordinal);
        Assert.Contains("row 1", noRow.Message, StringComparison.Ordinal);
    }
}
