using Client.Tests.Support;

namespace Client.Tests.Net;

using Client.Net;

/// <summary>
/// A reward claim the server refuses (the claim of one whose reply was lost, sent again) floats no empty gain,
/// while any other reply's "0" still posts the empty notice.
/// </summary>
[Collection("Client")]
public sealed class ClaimRefusalTests
{
    private static readonly string[] Claims =
    [
        "getmailboxreward", "getquestreward", "getlevelbonus", "getstoryquestreward", "getclanreward", "getlogbridgereward",
        "getcompleteplantreward", "getminingkriptonite", "getminingTicket", "getserverbattlereward", "getserver5winbattlereward",
        "getserverbattleserverreward", "getserver5winbattleserverreward",
    ];

    [Fact]
    public void A_refused_claim_floats_nothing_and_another_reply_s_zero_the_empty_notice()
    {
        using var s = new HeroScene();
        var floated = new List<string>();
        foreach (var claim in Claims)
        {
            var before = s.Client.Notices.Count;
            Assert.Equal(ReplyStatus.Handled, ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply(claim, "0", string.Empty)).Status);
            s.Client.Frames();
            floated.AddRange(s.Client.Notices.Skip(before).Select(n => claim + ": '" + n + "'"));
        }

        Assert.Empty(floated);

        ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply("getmaillist", "0", string.Empty));
        s.Client.Frames();
        Assert.Equal(string.Empty, s.Client.Notices[^1]);
    }
}
