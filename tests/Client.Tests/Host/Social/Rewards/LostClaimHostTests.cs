using DevServer;

namespace Client.Tests.Host.Social.Rewards;

/// <summary>
/// The mail box's Claim all whose reply is lost on the way: the mails are paid and gone on the server but still
/// listed, so Claim all again is refused, and that refusal floats no empty gain over the box.
/// </summary>
[Collection("Client")]
public sealed class LostClaimHostTests
{
    [Fact]
    public async Task Claim_all_again_after_a_lost_claim_floats_nothing()
    {
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Newcomer"));
        host.Run(HostScript.SignIn + "touch 6114");
        host.Server.Losses.LoseNext(ServerLayer.Main, "getmailboxreward");
        var lost = host.Run("touch 3207\nscreen all");
        Assert.Contains("3206 list rows 0-4 of 17", lost, StringComparison.Ordinal);

        var again = host.Run("touch 3207\nscreen all\nrequests");
        Assert.Equal(2, again.Split('\n').Count(l => l.StartsWith("request main getmailboxreward ", StringComparison.Ordinal)));
        Assert.DoesNotContain("RewardText\n  - label \"\"", lost + again, StringComparison.Ordinal);
        Assert.DoesNotContain("host: ", lost + again, StringComparison.Ordinal);
    }
}
