namespace Client.Tests.Host.Clan;

using Client.Tests.Support;

/// <summary>The clan road as the host plays it: a veteran without a clan looks at the list, asks to join, founds a clan, donates and writes the notice.</summary>
public sealed class ClanHostTests
{
    [Fact]
    public void A_veteran_founds_a_clan_donates_and_writes_the_notice_each_request_with_exactly_its_keys()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6119\nscreen\ntouch 5412\ntouch 5704:0\nscreen\ntouch 5410\ntouch 5541\ntype 6301 Lions\ntouch 6302\nscreen\n"
            + "touch 5548\ntouch 5549\ntype 5561 Welcome\ntouch 5562\nscreen\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        var screens = output.Split("window 5400 ", StringSplitOptions.None);
        Assert.True(screens.Length >= 5, output);
        Assert.Contains("5540 label \"500,000\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("5501 label \"Lions\"", screens[3], StringComparison.Ordinal);
        Assert.Contains("5550 label \"Welcome\"", screens[4], StringComparison.Ordinal);
        foreach (var keys in new[]
        {
            "myclaninfo select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
            "getclanlist select,UserID,UserIDLoginKey,LoginKey",
            "addwantclanmember select,UserID,WantClanIndex,UserIDLoginKey,LoginKey",
            "createclan select,UserID,UserNickName,ClanName,VerCheck12,UserIDLoginKey,LoginKey",
            "clangibu select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
            "changeclannotice select,UserID,ClanIndex,Message,ClanSecurityCode,UserIDLoginKey,LoginKey",
        })
        {
            Assert.Contains("request main " + keys, output, StringComparison.Ordinal);
        }

        Assert.Contains("label \"You asked to join ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_dev_clans_master_hands_on_the_co_master_role_writes_accepts_turns_all_down_and_buys_a_potion()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6119\ntouch 5411\nscreen\ntouch 5613\ntouch 5602:1.0\ntouch 5602:1.4\ntouch 1301\nscreen\n"
            + "touch 5602:1.0\ntouch 5602:1.1\ntype 5632 Hi\ntype 5633 10\ntouch 5634\nscreen\ntouch 5413\ntouch 6211:1.0\nscreen\ntouch 6202\nscreen\n"
            + "touch 5414\ntouch 11707:0\ntouch 11708\nscreen\ntouch 11713\nscreen\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_DEVSERVER_CLANMASTER", "true"));

        Assert.Equal(0, code);
        Assert.Contains("5602:0.0 button", output, StringComparison.Ordinal);
        Assert.Contains("window 11710 ", output, StringComparison.Ordinal);
        foreach (var text in new[] { "Iris is the co-master now.", "The mail was sent.", "The player joined the clan.", "All join requests were turned down.", "You bought 1 x " })
        {
            Assert.Contains(text, output, StringComparison.Ordinal);
        }

        var requests = output[output.IndexOf("request main login", StringComparison.Ordinal)..];
        var at = 0;
        foreach (var keys in new[]
        {
            "otheruserinfo select,UserID,OtherUserIDArray,ClanIndex,FriendType,UserIDLoginKey,LoginKey",
            "changeclancomaster select,UserID,ClanIndex,ClanSecurityCode,NewMasterID,NewMasterNickName,UserIDLoginKey,LoginKey",
            "sendmail select,UserID,FriendUserID,Message,PresentJewelCnt,UserIDLoginKey,LoginKey",
            "otheruserinfo select,UserID,OtherUserIDArray,ClanIndex,FriendType,UserIDLoginKey,LoginKey",
            "addclanmember select,UserID,ClanIndex,ClanSecurityCode,AddMemberID,UserIDLoginKey,LoginKey",
            "otheruserinfo select,UserID,OtherUserIDArray,ClanIndex,FriendType,UserIDLoginKey,LoginKey",
            "removewantclanmemberall select,UserID,ClanIndex,ClanSecurityCode,UserIDLoginKey,LoginKey",
            "buyguildpotion select,UserID,productId,UserIDLoginKey,LoginKey",
        })
        {
            at = requests.IndexOf("request main " + keys, at, StringComparison.Ordinal);
            Assert.True(at >= 0, keys + " in order\n" + output);
            at++;
        }

        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
