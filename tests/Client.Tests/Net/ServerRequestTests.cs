/*
 * Checks how ServerRequest keeps the fields of one server command: their order, their uniqueness,
 * and how numbers and null turn into text.
 */
namespace Client.Tests.Net;

using Client.Net;

public sealed class ServerRequestTests
{
    [Fact]
    public void Keys_keep_insertion_order_and_stay_unique_past_the_linear_range()
    {
        // Create puts select and UserID in first, so forty decks make 42 entries and Deck0 comes
        // third.
        var map = ServerRequest.Create("savedeck", "player01");
        for (var i = 0; i < 40; i++)
        {
            map.Add("Deck" + i, i);
        }

        Assert.Equal(["select", "UserID", "Deck0", "Deck1"], map.Take(4).Select(p => p.Key));
        Assert.Equal("39", map["Deck39"]);
        Assert.Throws<ArgumentException>(() => map.Add("Deck7", "again"));
        Assert.Throws<ArgumentException>(() => map.Add("select", "again"));
        Assert.Equal(42, map.Count);
        Assert.Equal("savedeck", map.Command);
    }

    [Theory]
    [InlineData(-1.0, "-1")]
    [InlineData(0.1, "0.1")]
    [InlineData(1234567.891, "1234567.891")]
    [InlineData(1.0 / 3.0, "0.333333333333333")]
    [InlineData(1e15, "1E+15")]
    public void Floating_values_travel_in_the_general_form_with_fifteen_digits(double value, string expected)
    {
        // With fifteen digits 1e15 no longer fits in plain form, as it needs sixteen, so it turns
        // to an exponent, while a third is cut after fifteen threes.
        Assert.Equal(expected, new ServerRequest().Add("v", value)["v"]);
    }

    [Fact]
    public void An_unset_value_is_kept_as_null_and_the_text_names_no_value()
    {
        var map = ServerRequest.Create("login", null).Add("Password", "hunter2");

        Assert.True(map.TryGetValue("UserID", out var id));
        Assert.Null(id);
        Assert.DoesNotContain("hunter2", map.ToString(), StringComparison.Ordinal);
    }
}
