/*
 * Tests the raid window and its friend picker on a hub scene, mostly by passing reply rows
 * straight to the RES_ methods. The dev server's RaidCommands builds the well-formed rows, so
 * client and server must agree on the format. A raid reply updates several places at once: boss
 * states in the shared tables, the picker's used friends, the battle manager and the user's
 * currencies. The picker holds two lists, the friends chosen now and those already used, and a
 * successful start moves the choice into the used list.
 */
using Client.Tests.Support;
using Platform.Time;
using Platform.Ui;

namespace Client.Tests.Modes.Dungeons.Raid;

using Client.Core;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Raid;
using Client.Social.Friends;
using Client.Stage;
using global::DevServer.Game.Raid;

/// <summary>The raid window, its friend picker and its replies on the shipped tables and scene.</summary>
[Collection("Client")]
public sealed class RaidTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own scene, and Dispose
    /// ends it. The static shortcuts below read Main at each use and so reach the current scene's
    /// windows and tables.
    /// </summary>
    private readonly HubScene _s = new();

    public void Dispose() => _s.Dispose();

    private static DefenseTownWindow Raid => Main.m_DefenseTownWindow!;

    private static RaidFriendListWindow Picker => Main.m_RaidFriendListWindow!;

    private static Client.Data.RaidBossTable?[] Bosses => Main.m_GameTableManager!.m_RBT!;

    [Fact]
    public void Two_openings_a_day_ask_once_and_the_next_day_asks_again()
    {
        // The manual clock lets the test cross into the next day without waiting.
        var clock = (ManualClock)_s.Client.Engine.Clock;
        Raid.OpenWindow();
        _s.Client.Frames(3);
        Raid.OpenWindow();
        _s.Client.Frames(3);
        Assert.Equal(1, Asked("raidinfo"));

        clock.SetUtc(clock.UtcNow.AddDays(1));
        Raid.OpenWindow();
        _s.Client.Frames(3);
        Assert.Equal(2, Asked("raidinfo"));
    }

    /// <summary>
    /// Two states arrive for five bosses: the first two rows take 2 and 1, the other three stay at
    /// 0, and the mismatch is logged. State 2 shows the fail mark and state 1 the X mark. Of the
    /// used friends "a" and "bb", only "bb" is kept.
    /// </summary>
    [Fact]
    public void The_states_set_the_marks_a_fought_boss_is_refused_and_a_short_list_sets_the_rows_it_covers()
    {
        Assert.Equal("1", Raid.RES_RaidInfo("1", RaidCommands.InfoRow("u", ["a", "bb"], [2, 1])));
        Assert.Equal(["bb"], Picker.m_RaidUsedFriendList);
        Assert.Equal([2, 1, 0, 0, 0], Bosses.Select(b => b!.m_isClear));
        Assert.True(_s.Client.Logged("2 fight states for 5 bosses"));

        var rows = Raid.m_SlotList!.Rows;
        Assert.Equal((true, false), (rows[0].m_FailmarkObj!.ActiveSelf, rows[0].m_XmarkObj!.ActiveSelf));
        Assert.Equal((false, true), (rows[1].m_FailmarkObj!.ActiveSelf, rows[1].m_XmarkObj!.ActiveSelf));
        Assert.Equal("Lv. 37", rows[0].m_LevelLabel!.Text);
        // Row 0 has been fought, so its button gives notice 115 only; row 2 has state 0, so it
        // opens the picker and becomes the current boss.
        rows[0].ClickAttackBtn();
        Assert.Equal([ErrorList.GetErrorText(115)], _s.Client.Notices);
        Assert.False(Picker.m_isVisible);

        rows[2].ClickAttackBtn();
        Assert.True(Picker.m_isVisible);
        Assert.Same(Bosses[2], Raid.m_CurRaidBossTable);
    }

    /// <summary>
    /// The first payload has a valid state before the unreadable one, and the second a complete row
    /// before a short one. The whole reply must therefore be read before anything is stored.
    /// </summary>
    [Theory]
    [InlineData("u`a,`1,x`&")]
    [InlineData("u`a,`1,0`&u`&")]
    public void A_bad_info_row_changes_no_state_and_no_used_list(string payload)
    {
        Picker.UpdateRaidUsedFriendList("kept,");
        Assert.ThrowsAny<FormatException>(() => Raid.RES_RaidInfo("1", payload));
        Assert.Equal(["kept"], Picker.m_RaidUsedFriendList);
        Assert.All(Bosses, b => Assert.Equal(0, b!.m_isClear));
    }

    /// <summary>
    /// The weapon's count rises by one even though the raid was lost, yet the special weapon root
    /// stays hidden because only the fail root may show.
    /// </summary>
    [Fact]
    public void A_lost_raid_with_a_weapon_counts_the_weapon_and_shows_the_fail_root_alone()
    {
        var weapon = Main.m_GameTableManager!.Find_SWT_Table(1)!;
        var owned = weapon.m_CurCnt;
        Assert.Equal("1", Raid.RES_EndRaid("1", RaidCommands.EndRow("u", 7, 123456, [2, 0, 0, 0, 0], won: false, 1)));

        Assert.Equal((owned + 1, 123456L, 7), (weapon.m_CurCnt, Main.m_UserData!.m_GoldController.GetValue(), Main.m_UserData.m_UserInfo.m_StageStartCnt));
        var result = Main.m_RaidResultWindow!;
        Assert.Equal((true, false, false), (result.m_FailRoot!.ActiveSelf, result.m_SuccessRoot!.ActiveSelf, result.m_SpecialWeaponRoot!.ActiveSelf));
        Assert.Equal(2, Bosses[0]!.m_isClear);
    }

    [Fact]
    public void The_reset_question_names_1000_and_its_reply_clears_states_and_friends()
    {
        Raid.ClickResetRaid();
        Assert.Contains(_s.Client.Boxes, b => b.WindowType == Client.Ui.GameMessageType.ResetRaid && b.exp.Contains("1000", StringComparison.Ordinal));

        Bosses[0]!.m_isClear = 1;
        Picker.UpdateRaidUsedFriendList("someone,");
        // The reply's 4000 becomes the jewel total; it is not added to what the user had.
        Assert.Equal("1", Raid.RES_resetraid("1", RaidCommands.ResetRow("u", 4000)));
        Assert.Equal((0, 0, 4000L), (Bosses[0]!.m_isClear, Picker.m_RaidUsedFriendList.Count, Main.m_UserData!.m_JewelController.GetValue()));
        Assert.Contains(ErrorList.GetErrorText(189), _s.Client.Notices);
    }

    /// <summary>
    /// Dd is strongest but already used, and Ee has no party, so both drop out; the rest are
    /// ordered by rating: 500, 300, 100.
    /// </summary>
    [Fact]
    public void The_picker_lists_unused_friends_with_a_party_strongest_first()
    {
        Friends(("Aa", 300, true), ("Bb", 500, true), ("Cc", 100, true), ("Dd", 900, true), ("Ee", 800, false));
        Picker.UpdateRaidUsedFriendList("Dd,x,");
        Picker.m_CallOnce = false;
        Picker.OpenWindow();

        Assert.Equal(["Bb", "Aa", "Cc"], Shown().Select(r => r.m_pFriendData!.m_UserID));
    }

    /// <summary>
    /// Clicking Aa, Bb, Cc, Bb, Dd removes Bb on its second click and appends Dd, leaving
    /// "Aa,Cc,Dd,". With three chosen, another click on Bb gives notice 192 and its box goes back
    /// to unchecked.
    /// </summary>
    [Fact]
    public void Choices_keep_their_order_a_fourth_is_refused_and_a_rebuild_or_reopening_draws_the_boxes_from_the_list()
    {
        Friends(("Aa", 400, true), ("Bb", 300, true), ("Cc", 200, true), ("Dd", 100, true));
        Picker.m_CallOnce = false;
        Picker.OpenWindow();
        Click("Aa");
        Click("Bb");
        Click("Cc");
        Click("Bb");
        Click("Dd");
        Assert.Equal("Aa,Cc,Dd,", Picker.GetCurUsedFriendListString());

        Click("Bb");
        Assert.Equal([ErrorList.GetErrorText(192)], _s.Client.Notices);
        Assert.False(Row("Bb").m_CheckBox!.Value);
        Assert.Equal("Aa,Cc,Dd,", Picker.GetCurUsedFriendListString());

        Picker.UpdateWindow();
        // Rows are ordered by rating, Aa to Dd, so Bb's empty box is the second one.
        Assert.Equal([true, false, true, true], Shown().Select(r => r.m_CheckBox!.Value));

        Raid.m_CurRaidBossTable = Bosses[0];
        Assert.Equal("1", Raid.RES_StartRaid("1", RaidCommands.StartRow("u", 9, ["Aa", "Cc", "Dd"])));
        var battle = Main.m_BattleManager!;
        // Friends take groups 1 to 3 in the order they were chosen; group 0 is the player's own,
        // which makes four groups.
        Assert.Equal(["Aa", "Cc", "Dd"], battle.m_GroupUserName[1..4].Select(n => n ?? string.Empty));
        Assert.Equal(4, battle.m_AllyGroupCnt);
        Assert.Equal(["Aa", "Cc", "Dd"], Picker.m_RaidUsedFriendList);

        // The start marked three friends as used, and the picker leaves used friends out, so the
        // list is emptied to show their rows again.
        Picker.m_RaidUsedFriendList.Clear();
        Picker.OpenWindow();
        Assert.Equal(string.Empty, Picker.GetCurUsedFriendListString());
        Assert.All(Shown(), r => Assert.False(r.m_CheckBox!.Value));
    }

    [Fact]
    public void A_start_without_friends_fights_as_group_0_alone_on_the_raid_map()
    {
        Picker.m_SelectedFriendList.Clear();
        Raid.m_CurRaidBossTable = Bosses[1];
        Assert.Equal(string.Empty, Picker.GetCurUsedFriendListString());
        Assert.Equal("1", Raid.RES_StartRaid("1", RaidCommands.StartRow("u", 3, [])));

        Assert.Equal(1, Main.m_BattleManager!.m_AllyGroupCnt);
        var room = Main.m_Stage!;
        Assert.Equal((StageType.Raid, 999, 999, 60), (room.m_StageType, room.m_CurSST!.m_iMGT_Index, room.m_CurSST.m_UseMapIndex, room.m_CurSST.m_iMonsterLevel));
        Assert.Equal(0d, Main.m_BattleManager.m_ServerStageStartInfo.m_RaidBossMaxHP);
    }

    /// <summary>
    /// Counts requests by the log messages that name the command in single quotes.
    /// </summary>
    private int Asked(string command) => _s.Client.Log.Messages.Count(m => m.Contains("'" + command + "'", StringComparison.Ordinal));

    /// <summary>
    /// A null m_strChar4Infos marks a friend without a party; an empty string already counts as
    /// having one.
    /// </summary>
    private static void Friends(params (string Id, double Rating, bool Party)[] friends)
    {
        var list = Main.m_FriendManager!.m_FriendList;
        list.Clear();
        list.AddRange(friends.Select(f => new FriendData { m_UserID = f.Id, m_UserName = f.Id, m_CurBattleRating = f.Rating, m_strChar4Infos = f.Party ? string.Empty : null }));
    }

    /// <summary>
    /// The list keeps inactive rows as well, so only the active ones count as shown.
    /// </summary>
    private static List<RaidFriendListSlot> Shown() => [.. Picker.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf)];

    private static RaidFriendListSlot Row(string id) => Shown().Single(r => r.m_pFriendData!.m_UserID == id);

    private static void Click(string id) => Row(id).m_CheckBox!.OnClick();
}
