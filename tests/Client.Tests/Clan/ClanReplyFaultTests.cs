/*
 * Compares a text snapshot of the client's clan state before and after a reply or request that
 * fails. One theory hands each handler a valid row followed by a broken one; the other runs the
 * request routines against an address that refuses them. State builds the snapshot, so a value
 * that handlers can change is guarded only if State lists it. Lists are seeded before the first
 * snapshot, since a change to an empty list could go unseen.
 */
using Client.Tests.Net.Layers;

namespace Client.Tests.Clan;

using Client.Net;

/// <summary>A clan reply is read whole before any of it is applied: a good row followed by a bad one changes nothing.</summary>
[Collection("Client")]
public sealed class ClanReplyFaultTests : IDisposable
{
    /// <summary>
    /// Maps a command to a row its handler accepts and to the handler itself. The row ends with an
    /// ampersand, so text appended to it becomes a second row. Its values should differ from the
    /// scene's own, or a row applied too early would leave the snapshot unchanged.
    /// </summary>
    private static readonly Dictionary<string, (string Good, Func<string, string, string> Handler)> Cases = new()
    {
        ["myclaninfo"] = (SignedInScene.ClanRow(index: 9), (r, p) => Main.m_Clan_MyClanInfo_Window!.RES_myclaninfo(r, p)),
        ["clangibu"] = ("x`1`500`6&", (r, p) => Main.m_Clan_MyClanInfo_Window!.RES_clangibu(r, p)),
        ["getclanreward"] = ("x`1&", (r, p) => Main.m_Clan_MyClanInfo_Window!.RES_getclanreward(r, p)),
        ["sendmail"] = ("x`1&", (r, p) => Main.m_ClanMessageWindow!.RES_sendmail(r, p)),
        ["createclan"] = ("9`1&", (r, p) => Main.m_Clan_CreateClan_Window!.RES_createclan(r, p)),
        ["getclanlist"] = ("9`A`d`1`1`1`1`M`-1&", (r, p) => Main.m_Clan_ClanList_Window!.RES_getclanlist(r, p)),
        ["searchclanlist"] = ("9`A`d`1`1`1`1`M`-1&", (r, p) => Main.m_Clan_ClanList_Window!.RES_searchclanlist(r, p)),
        ["changeclanmaster"] = ("m`Max&", (r, p) => Main.m_Clan_Member_Window!.RES_ChangeClanMaster(r, p)),
        ["changeclancomaster"] = ("m`Max&", (r, p) => Main.m_Clan_Member_Window!.RES_ChangeClanCoMaster(r, p)),
        ["buyguildpotion"] = ("u`1`5`6&", (r, p) => Main.m_GuildShopWindow!.RES_buyguildpotion(r, p)),
        ["buyguildweapon"] = ("u`1`5`6&", (r, p) => Main.m_GuildShopWindow!.RES_buyguildweapon(r, p)),
    };

    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);

    /// <summary>
    /// Taken from the keys of Cases, so a new entry there becomes a test case without further work.
    /// </summary>
    public static TheoryData<string> Commands => [.. Cases.Keys];

    public void Dispose() => _s.Dispose();

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_bad_row_after_a_good_one_changes_nothing(string command)
    {
        // Gives the list handlers something to lose: clearing the list before the reply is fully
        // read would drop "Kept" from the snapshot.
        Main.m_Clan_ClanList_Window!.m_ClanList.Add(new Client.Clan.ClanData { m_ClanName = "Kept" });
        var before = State();
        var (good, handler) = Cases[command];

        // For clangibu the text becomes "x`1`500`6&bad&": the second row has one column where four
        // are needed, and the exception must come before the first row's gold of 1 is stored.
        Assert.Throws<ReplyFormatException>(() => handler("1", good + "bad&"));

        Assert.Equal(before, State());
        // The handler was called directly above, so this checks separately that the command is
        // registered on the main layer.
        Assert.NotNull(ReplyHandlers.All.Find(RequestLayer.Main, command));
    }

    [Fact]
    public void The_clan_words_are_handled()
    {
        // Wider than Cases: words such as leaveclan and addwantclanmember have no bad-row case and
        // are checked here for registration only.
        string[] words = ["myclaninfo", "clangibu", "getclanreward", "leaveclan", "changeclannotice", "sendmail", "createclan", "getclanlist", "searchclanlist", "addwantclanmember",
            "removeclanmember", "changeclanmaster", "changeclancomaster", "addclanmember", "removewantclanmember", "removewantclanmemberall", "buyguildpotion", "buyguildweapon"];

        Assert.All(words, w => Assert.NotNull(ReplyHandlers.All.Find(RequestLayer.Main, w)));
    }

    [Theory]
    [InlineData("removeclanmember")]
    [InlineData("changeclanmaster")]
    [InlineData("changeclancomaster")]
    [InlineData("addclanmember")]
    [InlineData("removewantclanmember")]
    [InlineData("removewantclanmemberall")]
    [InlineData("buyguildpotion")]
    [InlineData("buyguildweapon")]
    public void A_failed_transfer_of_an_officer_or_shop_request_changes_nothing(string command)
    {
        var members = Main.m_Clan_Member_Window!;
        var applicants = Main.m_Clan_ClanMaster_Window!;
        // The routines below need these entries: the master and co-master requests take
        // m_MemberList[0], and the others name "m" or "a".
        members.m_MemberList.Add(new Client.Social.Friends.FriendData { m_UserID = "m", m_UserName = "Kept", m_strChar4Infos = "" });
        applicants.m_WantJoinUserList.Add(new Client.Social.Friends.FriendData { m_UserID = "a", m_UserName = "Kept", m_strChar4Infos = "" });
        var before = State();
        var layer = Main.m_PHPServerLayer!;
        // The address belongs to the layer, not to one request, so it is kept here and put back
        // after the run.
        var url = layer.url;
        layer.url = ScriptedHttpServer.RefusingUrl();

        // The last arm serves buyguildweapon. A new word in the theory needs an arm of its own, or
        // it would run the weapon purchase.
        _s.Run(members, command switch
        {
            "removeclanmember" => members.REQ_removeclanmember("m"),
            "changeclanmaster" => members.REQ_ChangeClanMaster(members.m_MemberList[0]),
            "changeclancomaster" => members.REQ_ChangeClanCoMaster(members.m_MemberList[0]),
            "addclanmember" => applicants.REQ_addclanmember("a"),
            "removewantclanmember" => applicants.REQ_removewantclanmember("a"),
            "removewantclanmemberall" => applicants.REQ_removewantclanmemberall(),
            "buyguildpotion" => Main.m_GuildShopWindow!.SendAndReceive_BuyGuildPotionPacket("guild_1"),
            _ => Main.m_GuildShopWindow!.SendAndReceive_BuyGuildWeaponPacket("guild_10"),
        });
        layer.url = url;

        Assert.Equal(before, State());
        // The flag must clear after a failed transfer too, because a confirm made while it is set
        // closes the pop-up without buying.
        Assert.False(Main.m_GuildShopWindow!.m_SentBuyGoldPacket);
    }

    /// <summary>
    /// Joins the values into one string, so a failing comparison shows which part moved. The notice
    /// count is included, which makes an unexpected message count as a change, and the material
    /// counts skip over null table rows.
    /// </summary>
    private string State() => string.Join('|', _s.User.m_MyClanIndex, _s.User.m_MyClanName, _s.Data.m_GoldController.GetValue(),
        _s.Data.m_JewelController.GetValue(), _s.Data.m_MyClanData.m_ClanPoint, _s.Data.m_MyClanData.m_ClanIndex,
        string.Join(',', Main.m_Clan_ClanList_Window!.m_ClanList.Select(c => c.m_ClanName)), Main.m_Clan_MyClanInfo_Window!.m_isExistClanReward,
        _s.Data.m_MedalController.GetValue(), _s.Data.m_MyClanData.m_MasterUserID, _s.Data.m_MyClanData.m_CoMasterUserID, _s.Data.m_MyClanData.m_ClanSecurityCode,
        string.Join(',', Main.m_Clan_Member_Window!.m_MemberList.Select(m => m.m_UserID)), string.Join(',', Main.m_Clan_ClanMaster_Window!.m_WantJoinUserList.Select(m => m.m_UserID)),
        _s.Notices.Count, string.Join(',', Main.m_GameTableManager!.m_MIT!.Select(m => m?.m_CurCnt)));
}
