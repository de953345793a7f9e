namespace Client.Tests.Clan;

using Client.Net;

/// <summary>A clan reply is read whole before any of it is applied: a good row followed by a bad one changes nothing.</summary>
[Collection("Client")]
public sealed class ClanReplyFaultTests : IDisposable
{
    private static readonly Dictionary<string, (string Good, Func<string, string, string> Handler)> Cases = new()
    {
        ["myclaninfo"] = (ClanScene.ClanRow(index: 9), (r, p) => Main.m_Clan_MyClanInfo_Window!.RES_myclaninfo(r, p)),
        ["clangibu"] = ("x`1`500`6&", (r, p) => Main.m_Clan_MyClanInfo_Window!.RES_clangibu(r, p)),
        ["getclanreward"] = ("x`1&", (r, p) => Main.m_Clan_MyClanInfo_Window!.RES_getclanreward(r, p)),
        ["sendmail"] = ("x`1&", (r, p) => Main.m_ClanMessageWindow!.RES_sendmail(r, p)),
        ["createclan"] = ("9`1&", (r, p) => Main.m_Clan_CreateClan_Window!.RES_createclan(r, p)),
        ["getclanlist"] = ("9`A`d`1`1`1`1`M`-1&", (r, p) => Main.m_Clan_ClanList_Window!.RES_getclanlist(r, p)),
        ["searchclanlist"] = ("9`A`d`1`1`1`1`M`-1&", (r, p) => Main.m_Clan_ClanList_Window!.RES_searchclanlist(r, p)),
    };

    private readonly ClanScene _s = new();

    public static TheoryData<string> Commands => [.. Cases.Keys];

    public void Dispose() => _s.Dispose();

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_bad_row_after_a_good_one_changes_nothing(string command)
    {
        Main.m_Clan_ClanList_Window!.m_ClanList.Add(new Client.Clan.ClanData { m_ClanName = "Kept" });
        var before = State();
        var (good, handler) = Cases[command];

        Assert.Throws<ReplyFormatException>(() => handler("1", good + "bad`row`only&"));

        Assert.Equal(before, State());
        Assert.DoesNotContain(CommandCatalogue.Pending, e => e.Command == command);
    }

    [Fact]
    public void The_clan_words_are_handled()
    {
        string[] words = ["myclaninfo", "clangibu", "getclanreward", "leaveclan", "changeclannotice", "sendmail", "createclan", "getclanlist", "searchclanlist", "addwantclanmember"];

        Assert.All(words, w => Assert.Contains(CommandCatalogue.Handled, e => e.Command == w));
        Assert.DoesNotContain(CommandCatalogue.Pending, e => words.Contains(e.Command));
    }

    private string State() => string.Join('|', _s.User.m_MyClanIndex, _s.User.m_MyClanName, _s.Data.m_GoldController.GetValue(),
        _s.Data.m_JewelController.GetValue(), _s.Data.m_MyClanData.m_ClanPoint, _s.Data.m_MyClanData.m_ClanIndex,
        string.Join(',', Main.m_Clan_ClanList_Window!.m_ClanList.Select(c => c.m_ClanName)), Main.m_Clan_MyClanInfo_Window!.m_isExistClanReward);
}
