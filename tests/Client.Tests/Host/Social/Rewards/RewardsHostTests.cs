/*
 * Runs one script through HostTests.RunHost that opens the reward windows one after another,
 * claims in each and prints screens between the steps. The assertions look for the labels and
 * notices those claims leave behind, then compare the full sequence of main-layer requests. That
 * sequence starts at the login, so a change to what sign-in or any opened window requests shows up
 * here too.
 */
namespace Client.Tests.Host.Social.Rewards;

/// <summary>A veteran's day reward, mail box, daily quest, level reward and achievement claim, through the host and its dev server.</summary>
public sealed class RewardsHostTests
{
    [Fact]
    public void The_day_reward_shows_at_the_lobby_and_every_reward_window_claims_from_the_server()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "wait 2\nscreen\nback\ntouch 6114\nwait 1\nscreen\ntouch 3207\nwait 1\nscreen\ntouch 3206:0\nscreen\ntouch 3254\nwait 1\nscreen\nback\n"
            + "touch 6194\nwait 1\ntouch 13406:0\nwait 1\nscreen\nback\ntouch 4404\ntouch 4410\nwait 1\nscreen\nback\ntouch 6107\nwait 1\ntouch 7402:0\nwait 1\nscreen\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        Assert.Contains("window 4100 DayRawardWindow", output, StringComparison.Ordinal);
        Assert.Contains("  - label \"300G\"", output, StringComparison.Ordinal);

        // Claim all takes the count from 17 to 1, leaving the mail with a message, which the
        // script then opens and claims by itself for 50 rubies. The closing quote in the searched
        // label keeps "17" from passing as "1".
        var mail = output[output.IndexOf("window 3200 MailBoxWindow", StringComparison.Ordinal)..];
        Assert.Contains("3208 label \"17\"", output, StringComparison.Ordinal);
        Assert.Contains("3208 label \"1\"", mail, StringComparison.Ordinal);
        Assert.Contains("window 3250 MailMessageWindow  3250\n  3251 label \"Aria\"\n  3252 label \"Good luck out there!\"\n  3253 label \"50\"", output, StringComparison.Ordinal);
        Assert.Contains("- label \"Rubies +50\"", output, StringComparison.Ordinal);

        Assert.Contains("13406:4 button \"Clear stages (3/3)\"", output, StringComparison.Ordinal);
        Assert.Contains("window 4400 LevelBonusWindow", output, StringComparison.Ordinal);
        // The script never touches this toggle, so the achievement window must have opened on that
        // tab by itself.
        Assert.Contains("15215 toggle on \"Trophies\"", output, StringComparison.Ordinal);
        Assert.Contains("- label \"Gold +1000\"", output, StringComparison.Ordinal);

        // Nothing is filtered by word, so one extra or missing main request fails the comparison.
        // The two getmailboxreward entries are Claim all and then the single mail's claim.
        var words = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal)).Select(l => l.Split(' ')[2]).ToList();
        Assert.Equal(
            ["login", "getcharinven", "getmaillist", "getfarminfo", "summitAchive", "getmaillist", "getmailboxreward", "getmailboxreward",
             "getdayqueststate", "getquestreward", "getlevelbonus", "summitAchive", "getachievementreward"],
            words);
    }
}
