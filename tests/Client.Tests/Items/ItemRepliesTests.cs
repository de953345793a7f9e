/*
 * Looks up eleven item and shop commands in the main layer's handler table, so that a reply whose
 * handler is missing or registered under another name is noticed without playing it.
 */
namespace Client.Tests.Items;

using Client.Net;

public sealed class ItemRepliesTests
{
    [Theory]
    [InlineData("sellmaterial")]
    [InlineData("sellsummonstone")]
    [InlineData("refining")]
    [InlineData("buygold")]
    [InlineData("buyticket")]
    [InlineData("buypotion")]
    [InlineData("buysummonstone")]
    [InlineData("buymitbox")]
    [InlineData("buyshopweapon")]
    [InlineData("getadpopreward")]
    [InlineData("getunityadsreward")]
    public void Every_item_and_shop_reply_has_its_handler(string command)
    {
        Assert.NotNull(ReplyHandlers.All.Find(RequestLayer.Main, command));
    }
}
