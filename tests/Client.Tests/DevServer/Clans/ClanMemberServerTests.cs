/*
 * Walks clan officers through accepting, removing and promoting members, and checks that the
 * server decides from its own records. A test first gets a clan, reads its index and security code
 * back, and has players apply before the master accepts them. Refusals are read through Result as
 * a bare code, 0 or 12, while RowOfAsync gives the reply's columns where success is expected. The
 * order of steps matters, as a role change decides which later commands are allowed.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Clans;

/// <summary>The officers' member commands, judged by the server's own clan: roles, the clan's code and membership.</summary>
public sealed class ClanMemberServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, ExistingNickname = "Vet" });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task Officers_act_only_with_the_clans_code_on_members_and_the_names_are_the_servers_own()
    {
        // Kept so the same account can log in again at the end and show a clan index of -1, which
        // means no clan.
        var masterSignIn = SampleGameFixture.NewSignInId();
        var master = await _game.LoginAsync(masterSignIn);
        var made = await master.RowOfAsync("createclan", ("UserNickName", "x"), ("ClanName", "Roles"), ("VerCheck12", "check"));
        var code = (await master.RowOfAsync("myclaninfo", ("ClanIndex", made[0])))[2];
        var joiner = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        await joiner.RowOfAsync("addwantclanmember", ("WantClanIndex", made[0]));
        (string, string?) Clan = ("ClanIndex", made[0]);

        // Three refusals come before the accept: a caller who is no officer, a wrong code from the
        // master, and a player who has not applied. The accept after them differs from the third
        // only in the member's id.
        Assert.Equal("0", await Result(joiner, "addclanmember", Clan, ("ClanSecurityCode", "0"), ("AddMemberID", joiner.UserId)));
        Assert.Equal("0", await Result(master, "addclanmember", Clan, ("ClanSecurityCode", "1"), ("AddMemberID", joiner.UserId)));
        Assert.Equal("0", await Result(master, "addclanmember", Clan, ("ClanSecurityCode", code), ("AddMemberID", "sample-1")));
        Assert.Equal(joiner.UserId, (await master.RowOfAsync("addclanmember", Clan, ("ClanSecurityCode", code), ("AddMemberID", joiner.UserId)))[0]);

        Assert.Equal("0", await Result(joiner, "removeclanmember", Clan, ("ClanSecurityCode", "0"), ("RemoveMemberID", master.UserId)));
        Assert.Equal("0", await Result(master, "removeclanmember", Clan, ("ClanSecurityCode", code), ("RemoveMemberID", master.UserId)));
        // The sent nickname is ignored: the reply must name the new co-master Vet, as the server
        // knows the joiner.
        var named = await master.RowOfAsync("changeclancomaster", Clan, ("ClanSecurityCode", code), ("NewMasterID", joiner.UserId), ("NewMasterNickName", "Impostor"));
        Assert.Equal((joiner.UserId, "Vet"), (named[0], named[1]));

        // As co-master the joiner reads the same code as the master, so the two refusals below
        // come from the role and not from the code.
        var coCode = (await joiner.RowOfAsync("myclaninfo", Clan))[2];
        Assert.Equal(code, coCode);
        Assert.Equal("0", await Result(joiner, "removeclanmember", Clan, ("ClanSecurityCode", coCode), ("RemoveMemberID", master.UserId)));
        Assert.Equal("0", await Result(joiner, "changeclanmaster", Clan, ("ClanSecurityCode", coCode), ("NewMasterID", joiner.UserId), ("NewMasterNickName", "x")));

        // After the handover the roles are reversed: the old master still knows the code but is
        // refused, and the new one can remove them.
        await master.RowOfAsync("changeclanmaster", Clan, ("ClanSecurityCode", code), ("NewMasterID", joiner.UserId), ("NewMasterNickName", "x"));
        var record = await joiner.RowOfAsync("myclaninfo", Clan);
        Assert.Equal((joiner.UserId, ""), (record[7], record[15]));
        Assert.Equal("0", await Result(master, "removeclanmember", Clan, ("ClanSecurityCode", code), ("RemoveMemberID", joiner.UserId)));
        Assert.Equal(master.UserId, (await joiner.RowOfAsync("removeclanmember", Clan, ("ClanSecurityCode", code), ("RemoveMemberID", master.UserId)))[0]);
        Assert.Equal("-1", (await _game.LoginAsync(masterSignIn)).LoginRow[2]);
    }

    [Fact]
    public async Task The_dev_clans_master_sees_its_applicants_accepts_one_and_one_in_another_clan_gets_12()
    {
        // This test needs a master of the dev clan, so it starts a second server with its own
        // options and disposes it itself.
        await using var game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, ExistingNickname = "Vet", ClanMaster = true });
        var master = await game.LoginAsync(SampleGameFixture.NewSignInId());
        (string, string?) Clan = ("ClanIndex", master.LoginRow[2]);
        var code = (await master.RowOfAsync("myclaninfo", Clan))[2];

        var applicants = (await master.SendAsync("otheruserinfo", ("OtherUserIDArray", ""), Clan, ("FriendType", "3"))).Rows;
        Assert.Equal(["Quill", "Bram", "Quill", "Sora"], applicants.Select(a => a[1]));
        // Two applicants are called Quill, so the accept and the later checks go by id, not by
        // name.
        var quill = applicants[0][0];
        // FriendType 3 lists applicants and 2 looks up members, so Quill's id finds nothing here
        // and gives a row after the accept.
        Assert.Empty((await master.SendAsync("otheruserinfo", ("OtherUserIDArray", quill), Clan, ("FriendType", "2"))).Rows);

        Assert.Equal("12", await Result(master, "addclanmember", Clan, ("ClanSecurityCode", code), ("AddMemberID", applicants[1][0])));
        await master.RowOfAsync("addclanmember", Clan, ("ClanSecurityCode", code), ("AddMemberID", quill));

        var fetched = await master.RowOfAsync("otheruserinfo", ("OtherUserIDArray", quill), Clan, ("FriendType", "2"));
        Assert.Equal(("Quill", "900"), (fetched[1], fetched[23]));
        Assert.DoesNotContain((await master.SendAsync("otheruserinfo", ("OtherUserIDArray", ""), Clan, ("FriendType", "3"))).Rows, a => a[0] == quill);
        // Four applied, one was accepted and one answered with 12; the reply to clearing the rest
        // must then be 2.
        Assert.Equal("2", (await master.RowOfAsync("removewantclanmemberall", Clan, ("ClanSecurityCode", code)))[0]);
        Assert.Empty((await master.SendAsync("otheruserinfo", ("OtherUserIDArray", ""), Clan, ("FriendType", "3"))).Rows);
    }

    [Fact]
    public async Task An_accept_into_a_full_clan_is_refused_with_12_as_for_an_applicant_in_another_clan()
    {
        var master = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var made = await master.RowOfAsync("createclan", ("UserNickName", "x"), ("ClanName", "Full"), ("VerCheck12", "check"));
        (string, string?) Clan = ("ClanIndex", made[0]);
        var code = (await master.RowOfAsync("myclaninfo", Clan))[2];
        var joiners = new List<GameSession>();
        for (var k = 0; k < 5; k++)
        {
            var joiner = await _game.LoginAsync(SampleGameFixture.NewSignInId());
            // All five apply before any accept, so the fifth is refused for the full clan and not
            // for a missing application.
            await joiner.RowOfAsync("addwantclanmember", ("WantClanIndex", made[0]));
            joiners.Add(joiner);
        }

        // A new clan holds five: the master and four.
        foreach (var joiner in joiners.Take(4))
        {
            await master.RowOfAsync("addclanmember", Clan, ("ClanSecurityCode", code), ("AddMemberID", joiner.UserId));
        }

        Assert.Equal("12", await Result(master, "addclanmember", Clan, ("ClanSecurityCode", code), ("AddMemberID", joiners[4].UserId)));
    }

    private static async Task<string> Result(GameSession s, string command, params (string Key, string? Value)[] keys) => (await s.SendAsync(command, keys)).Result;
}
