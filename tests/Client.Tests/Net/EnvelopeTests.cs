/*
 * Checks how a request map becomes encrypted text and how an encrypted body is read back. AES256
 * is compared with the cipher in TestKeys, so an error made the same way in both directions still
 * shows. Requests go from ServerRequest through GetEncryptString, which adds the login keys,
 * writes the JSON and encrypts it. Failures are expected to give null and a log line that holds
 * neither key nor payload, which NetLog captures.
 */
namespace Client.Tests.Net;

using Client.Net;

public sealed class EnvelopeTests
{
    private const string ExpectedJson =
        "{\"select\":\"changenickname\",\"UserID\":\"player01\",\"NickName\":\"\\uC6A9\\uC0AC\",\"Quote\":\"say \\\"hi\\\" a\\\\b /\","
        + "\"Controls\":\"\\b\\t\\n\\f\\r\\u000B\\u0000\\u001F\",\"Other\":\"\\u00E9\\u007F\\uD83D\\uDE00~ \",\"Unset\":null,"
        + "\"Level\":\"12\",\"Gold\":\"9000000000\",\"Rate\":\"0.1\",\"Big\":\"1.23456789012346E+20\",\"Flag\":\"1\","
        + "\"UserIDLoginKey\":\"player01\",\"LoginKey\":\"777\"}";

    /// <summary>
    /// Has one entry for each kind of value. Gold is above the int range, so it needs the long
    /// overload, and Big shows that a double keeps 15 significant digits. The entries must stay in
    /// this order, because the JSON follows it.
    /// </summary>
    private static ServerRequest GoldenMap() => ServerRequest.Create("changenickname", "player01")
        .Add("NickName", "용사")
        .Add("Quote", "say \"hi\" a\\b /")
        .Add("Controls", "\b\t\n\f\r\v\0\u001F")
        .Add("Other", "é\u007F😀~ ")
        .Add("Unset", null)
        .Add("Level", 12)
        .Add("Gold", 9_000_000_000L)
        .Add("Rate", 0.1)
        .Add("Big", 123456789012345678901.0)
        .Add("Flag", true);

    [Fact]
    public void The_envelope_is_the_escaped_compact_json_under_aes_cbc_from_a_zero_iv()
    {
        var key = TestKeys.New();
        var map = GoldenMap();

        // Has to run before the map is compared with ExpectedJson: this call adds UserIDLoginKey
        // and LoginKey, which GoldenMap does not contain.
        var sealedText = AES256.GetEncryptString(map, "player01", 777, key);

        Assert.Equal(ExpectedJson, RequestJson.ToText(map));
        Assert.Equal(TestKeys.Encrypt(ExpectedJson, key), sealedText);
        // The map now holds the two login keys, so it cannot be sent twice.
        Assert.Null(AES256.GetEncryptString(map, "player01", 777, key));
    }

    [Fact]
    public void Before_login_the_user_id_key_is_null_and_the_login_key_is_minus_one()
    {
        var key = TestKeys.New();
        var map = new ServerRequest().Add("select", "login").Add("ID", "guest");

        var sealedText = AES256.GetEncryptString(map, null, -1, key);

        // The missing user id stays a bare null, while the number -1 is quoted like other numbers.
        Assert.Equal("{\"select\":\"login\",\"ID\":\"guest\",\"UserIDLoginKey\":null,\"LoginKey\":\"-1\"}", TestKeys.Decrypt(sealedText!, key));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    public void Messages_in_any_order_and_key_size_match_an_independent_cipher(int keyBytes)
    {
        var key = TestKeys.New(keyBytes);
        var other = TestKeys.New();
        // The lengths probe the padding. The empty text still fills one block, and "exactly
        // sixteen." is 16 bytes, so it gains a whole block of padding and encrypts to 32.
        string[] texts = ["", "a", "exactly sixteen.", "용사 " + new string('x', 100), "{\"k\":\"v\"}"];

        // Interleaving keys and directions checks that no chaining state leaks from one message into the next.
        foreach (var text in texts)
        {
            var mine = AES256.AESEncrypt256(text, key);
            Assert.Equal(TestKeys.Encrypt(text, key), mine);
            Assert.Equal(text, AES256.Decrypt256(TestKeys.Encrypt(text, key), key));
            Assert.Equal(TestKeys.Encrypt(text, other), AES256.AESEncrypt256(text, other));
            Assert.Equal(text, AES256.Decrypt256(mine, key));
            Assert.Equal(mine, AES256.AESEncrypt256(text, key));
        }
    }

    [Fact]
    public void The_key_length_counts_utf8_bytes_not_characters()
    {
        var koreanKey = "가나다라마x"; // 5 * 3 + 1 = 16 bytes
        // The key has 6 characters but 16 bytes, so a check that counted characters would refuse
        // it.
        Assert.Equal(TestKeys.Encrypt("hello", koreanKey), AES256.AESEncrypt256("hello", koreanKey));
    }

    [Theory]
    [InlineData(17)]
    [InlineData(31)]
    [InlineData(0)]
    public void A_key_text_of_another_length_seals_nothing_and_logs_no_key(int keyBytes)
    {
        // Has to exist before the calls below, or their log lines would not be captured.
        using var log = new NetLog();
        var key = TestKeys.New(keyBytes);
        var map = ServerRequest.Create("getmaillist", "player01");

        Assert.Null(AES256.GetEncryptString(map, "player01", 5, key));
        Assert.Null(AES256.AESEncrypt256("text", key));
        // Still only select and UserID: the key is refused before the login keys are added, so the
        // map stays usable for another attempt.
        Assert.Equal(2, map.Count);
        Assert.Contains("AES key text", log.All, StringComparison.Ordinal);
        Assert.Contains("set the server's key texts in GAME_MAINKEY, GAME_BATTLEKEY, GAME_FIVEWINKEY", log.All, StringComparison.Ordinal);
        // For the 0-byte case the key text is empty, and every string contains the empty string,
        // so the check would fail for no reason.
        if (key.Length > 0)
        {
            Assert.DoesNotContain(key, log.All, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Undecryptable_bodies_give_null_and_a_line_naming_the_fault_only()
    {
        using var log = new NetLog();
        var key = TestKeys.New();
        var secret = "secret-payload-text";
        var unpadded = new byte[32];
        // The 32 bytes are two whole blocks, so the length check passes. The last byte claims 17
        // bytes of padding, more than a 16-byte block allows, so only the padding check can refuse
        // it.
        unpadded[31] = 17;

        Assert.Null(AES256.Decrypt256("", key));
        Assert.Null(AES256.Decrypt256(null, key));
        Assert.Null(AES256.Decrypt256("not base64 !!", key));
        Assert.Null(AES256.Decrypt256(Convert.ToBase64String(new byte[15]), key));
        Assert.Null(AES256.Decrypt256(TestKeys.EncryptBlocks(unpadded, key), key));
        // Another layer's key text: no fallback to the right one.
        Assert.NotEqual(secret, AES256.Decrypt256(TestKeys.Encrypt(secret, TestKeys.New()), key));

        Assert.Contains("empty or not whole blocks", log.All, StringComparison.Ordinal);
        Assert.Contains("not Base64", log.All, StringComparison.Ordinal);
        Assert.Contains("padding is wrong", log.All, StringComparison.Ordinal);
        Assert.DoesNotContain(secret, log.All, StringComparison.Ordinal);
        Assert.DoesNotContain(key, log.All, StringComparison.Ordinal);
    }
}
