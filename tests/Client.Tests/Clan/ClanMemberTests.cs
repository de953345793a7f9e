/*
 * Checks the clan member window: sorting, the buttons each role sees, and the replies that change
 * roles or remove members. Most tests write the roles into m_MyClanData, load members through Fill
 * and read the active rows with Shown. Replies are either passed straight to the RES methods or
 * produced by clicking a row and confirming the message box. The roles must be in place before the
 * rows are drawn, since the buttons depend on them.
 */
namespace Client.Tests.Clan;

using Client.Clan;
using Client.Social.Friends;
using ClanMembers = global::DevServer.Game.Clans.ClanMemberCommands;

/// <summary>The member list: its sorts, the officer buttons by role, the officer replies and the queued confirmations.</summary>
[Collection("Client")]
public sealed class ClanMemberTests : IDisposable
{
    /// <summary>
    /// Signs in as the dev clan's master; tests that need another role overwrite the master and
    /// co-master ids in the clan data.
    /// </summary>
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer with { ClanMaster = true });

    private Clan_Member_Window Members => Main.m_Clan_Member_Window!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Guild_boss_points_sort_greatest_first_and_older_territory_points_show_0_yet_sort_by_the_stored_value()
    {
        Fill(Member("a", guildBoss: 900), Member("b", guildBoss: 1200.5), Member("c", guildBoss: 1200), Member("old", territory: 5000, battle: 1), Member("now", territory: 300, battle: 8));
        // The current battle is 8, so the 5000 points that "old" won in battle 1 are out of date:
        // they are drawn as 0 but still sort ahead of the 300 from battle 8.
        _s.Data.m_MyClanData.m_CurRegAzitBattleUniqueIndex = 8;

        Members.ClickSortGuildBossPoint();
        // The fraction counts in the sort: 1200.5 comes before 1200. The two members without guild
        // boss points tie at 0, so only the first three are compared.
        Assert.Equal(["b", "c", "a"], Shown().Select(r => r.m_pFriendData!.m_UserID).Take(3));
        // The label rounds a half upwards, 1200.5 to 1,201; rounding to the nearest even number
        // would give 1,200.
        Assert.Equal("1,201", Shown()[0].m_GuildBosPointLabel!.PlainText);

        Members.ClickSortAzitPoint();
        var rows = Shown();
        Assert.Equal(["old", "now"], rows.Select(r => r.m_pFriendData!.m_UserID).Take(2));
        Assert.Equal(("0", "300"), (rows[0].m_AzitBattlePointLabel!.PlainText, rows[1].m_AzitBattlePointLabel!.PlainText));
        // Only the block for the points last sorted by is visible on a row.
        Assert.True(rows[0].m_AzitBattleInfoRoot!.ActiveSelf);
        Assert.False(rows[0].m_GuildBossBattleInfoRoot!.ActiveSelf);
    }

    /// <summary>
    /// A master gets no buttons on their own row. A co-master can pass on their own role even from
    /// the master's row, but cannot remove the master or name a new one.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Roles => new()
    {
        // player's role, row, then remove, master, co-master buttons shown
        { "master", "me", "-", "-", "-" },
        { "master", "other", "remove", "master", "co-master" },
        { "co-master", "master", "-", "-", "co-master" },
        { "co-master", "other", "remove", "-", "co-master" },
        { "member", "other", "-", "-", "-" },
    };

    [Theory]
    [MemberData(nameof(Roles))]
    public void The_buttons_follow_the_players_role(string role, string row, string remove, string master, string coMaster)
    {
        var me = _s.User.m_ID;
        var clan = _s.Data.m_MyClanData;
        (clan.m_MasterUserID, clan.m_CoMasterUserID) = role switch
        {
            "master" => (me, "co"),
            "co-master" => ("boss", me),
            _ => ("boss", "co"),
        };
        // The id "boss" is the master only when the player is co-master or a plain member, which
        // is why the "master" row is paired with the co-master role.
        var id = row switch { "me" => me!, "master" => "boss", _ => "other" };
        Fill(Member(id));

        var slot = Shown().Single();
        Assert.Equal(
            (remove, master, coMaster),
            (slot.OutMemberBtn!.SceneObject.ActiveSelf ? "remove" : "-", slot.ChangeMasterBtn!.SceneObject.ActiveSelf ? "master" : "-", slot.ChangeCoMasterBtn!.SceneObject.ActiveSelf ? "co-master" : "-"));
    }

    [Fact]
    public void A_hand_over_leaves_the_former_master_without_buttons_and_without_the_code_and_a_co_master_change_keeps_them()
    {
        var me = _s.User.m_ID;
        var clan = _s.Data.m_MyClanData;
        clan.m_MasterUserID = me;
        clan.m_ClanSecurityCode = 4242;
        Fill(Member("x"), Member("y"));

        // Has to come before the hand-over: the player is still master here, so the code 4242 and
        // the buttons must survive.
        Assert.Equal("1", Members.RES_ChangeClanCoMaster("1", ClanMembers.RoleRow("x", "Xena")));
        Assert.Equal(("x", "Xena", 4242), (clan.m_CoMasterUserID, clan.m_CoMasterUserNickName, clan.m_ClanSecurityCode));
        Assert.All(Shown(), r => Assert.True(r.ChangeMasterBtn!.SceneObject.ActiveSelf));

        // Now the player holds neither office, so the code is cleared and the rows are redrawn
        // without buttons.
        Assert.Equal("1", Members.RES_ChangeClanMaster("1", ClanMembers.RoleRow("y", "Yuri")));
        Assert.Equal(("y", "Yuri", Clan_Member_Window.NoSecurityCode), (clan.m_MasterUserID, clan.m_MasterUserNickName, clan.m_ClanSecurityCode));
        Assert.All(Shown(), r => Assert.False(r.OutMemberBtn!.SceneObject.ActiveSelf || r.ChangeMasterBtn!.SceneObject.ActiveSelf || r.ChangeCoMasterBtn!.SceneObject.ActiveSelf));
        Assert.Equal(["Xena is the co-master now.", "Yuri is the clan master now."], _s.Notices);
    }

    [Fact]
    public void A_co_master_who_hands_the_role_on_drops_the_code()
    {
        // Here the player's only office is co-master, so passing it to x ends their right to the
        // code, although the master stays the same.
        var clan = _s.Data.m_MyClanData;
        (clan.m_MasterUserID, clan.m_CoMasterUserID, clan.m_ClanSecurityCode) = ("boss", _s.User.m_ID, 4242);

        Members.RES_ChangeClanCoMaster("1", ClanMembers.RoleRow("x", "Xena"));

        Assert.Equal(Clan_Member_Window.NoSecurityCode, clan.m_ClanSecurityCode);
    }

    [Fact]
    public void A_removal_removes_its_member_once_and_an_unknown_id_still_tells_155()
    {
        Fill(Member("x"), Member("y"));

        Members.RES_removeclanmember("1", "x&");
        // No listed member has this id, so the list keeps y, but the success notice is still shown
        // a second time.
        Members.RES_removeclanmember("1", "nobody&");

        Assert.Equal(["y"], Members.m_MemberList.Select(m => m.m_UserID));
        Assert.Equal(["y"], Shown().Select(r => r.m_pFriendData!.m_UserID));
        Assert.Equal(["The member was removed.", "The member was removed."], _s.Notices);
    }

    [Fact]
    public void A_hero_outside_the_party_list_is_left_out_and_a_member_without_a_party_text_is_not_drawn()
    {
        var member = Member("x");
        // Entries are separated by | and begin with the hero's unique index, here 11 and 12. The
        // party "-1,12" leaves the first place empty and puts 12 in the second, so 11 is not drawn
        // although it is in the text.
        member.m_strChar4Infos = "11,1,0,3|12,2,0,3|";
        member.m_CurSelectedChar = "-1,12";
        // This member's m_strChar4Infos was never set. Single below fails if a row is drawn for
        // it.
        Fill(member, new FriendData { m_UserID = "unfetched" });

        var cells = Shown().Single().m_FriendMasterCharSlot;
        Assert.Equal([null, 12, null, null], cells.Select(c => c!.m_pCharInvenData?.m_UniqueIndex));
    }

    [Fact]
    public void Two_queued_removals_each_expel_their_own_member()
    {
        _s.Data.m_MyClanData.m_MasterUserID = _s.User.m_ID;
        Fill(Member("x"), Member("y"));
        _s.Answer("removeclanmember", "1", "");

        // Both clicks come before any confirmation. If the confirmations shared one remembered
        // member, both requests would name y.
        foreach (var row in Shown())
        {
            row.ClickOutMemberBtn();
        }

        _s.Client.Frames(3);
        // Each touch confirms one message box; the frames in between let the next queued one come
        // up.
        _s.Client.Touch(1301);
        _s.Client.Frames(3);
        _s.Client.Touch(1301);
        _s.Settle();

        Assert.Equal(["x", "y"], _s.Sent("removeclanmember").Select(r => r.Map["RemoveMemberID"]));
    }

    [Fact]
    public void The_dev_clans_master_hands_over_the_co_master_role_and_removes_a_member_with_the_clans_code()
    {
        _s.ClanHub.OpenWindow();
        _s.Settle();
        _s.ClanHub.ClickClanMember();
        _s.Settle();
        var iris = Shown().Single(r => r.m_pFriendData!.m_UserName == "Iris");

        iris.ClickChangeCoMasterBtn();
        _s.Client.Frames(3);
        _s.Client.Touch(1301);
        _s.Settle();
        Assert.Equal(iris.m_pFriendData!.m_UserID, _s.Data.m_MyClanData.m_CoMasterUserID);

        // Looks Iris up again instead of reusing the earlier row, because a redraw after the role
        // change may place her in another slot.
        Shown().Single(r => r.m_pFriendData!.m_UserName == "Iris").ClickOutMemberBtn();
        _s.Client.Frames(3);
        _s.Client.Touch(1301);
        _s.Settle();

        Assert.DoesNotContain(Members.m_MemberList, m => m.m_UserName == "Iris");
        // The player is still master after naming a co-master, so the code is still held and must
        // go out with the removal.
        Assert.Equal(_s.Data.m_MyClanData.m_ClanSecurityCode.ToString(System.Globalization.CultureInfo.InvariantCulture), _s.Sent("removeclanmember").Single().Map["ClanSecurityCode"]);
        Assert.Contains("The member was removed.", _s.Notices);
    }

    /// <summary>
    /// The hero text is empty rather than null, because a member whose text is null gets no row.
    /// </summary>
    private static FriendData Member(string id, double guildBoss = 0, double territory = 0, int battle = 0) => new()
    {
        m_UserID = id,
        m_UserName = id,
        m_strChar4Infos = string.Empty,
        m_GuildBossPoint = guildBoss,
        m_AzitBattleAttackPoint = territory,
        m_LastEnterAzitBattleUniqueIndex = battle,
    };

    /// <summary>
    /// Replaces the whole list and then draws it; without UpdateWindow, Shown would still read the
    /// rows from before.
    /// </summary>
    private void Fill(params FriendData[] members)
    {
        Members.m_MemberList.Clear();
        foreach (var m in members)
        {
            Members.AddMemberInfo(m);
        }

        Members.UpdateWindow();
    }

    /// <summary>
    /// Keeps the order of the slots on screen, which the sort tests rely on.
    /// </summary>
    private List<ClanMemberListSlot> Shown() => [.. Members.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf)];
}
