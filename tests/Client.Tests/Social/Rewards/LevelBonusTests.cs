/*
 * Follows level rewards from the table rows to the drawn slots, the lobby badge, the claim and the
 * reset. Each test replaces the level bonus table, lets the window draw it, then clicks slots or
 * hands a reply straight to the handler. Replies carry totals and a list of taken flags that
 * overwrite the client's data, and the badge is counted again from the rows.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Social.Rewards;

using Client.Data;

/// <summary>The level reward rows, the lobby badge, the claim with its hero and the reset.</summary>
[Collection("Client")]
public sealed class LevelBonusTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public LevelBonusTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.RewardsPlayer);

    public void Dispose() => _s.Dispose();

    private static LevelBonusTable Row(int index, int level, bool taken = false, int type = 0) =>
        new() { m_Index = index, m_Level = level, RewardType = type, RewardCnt = 300, m_AlreadyGet = taken };

    /// <summary>
    /// The level is worked out from experience rather than stored, so a test raises it by changing
    /// the experience.
    /// </summary>
    private int Level => Main.m_CharacterManager!.GetLevel(_s.Data.m_UserInfo.ExpAsInt32());

    [Fact]
    public void Rows_reached_since_the_last_drawing_become_claimable_and_only_15_are_drawn()
    {
        var level = Level;
        // That makes 20 rows, more than the 15 slots: one taken, one a level too high, and 18 that
        // cannot be reached.
        _s.Tables.m_LVB = [Row(1, level, taken: true), Row(2, level + 1), .. Enumerable.Range(3, 18).Select(i => Row(i, int.MaxValue))];
        var window = _s.LevelBonus;
        window.UpdateList();
        Assert.False(window.m_LobbyNoticeCntLabelRoot!.ActiveSelf);
        // The colour tag tells a reached level from one still ahead.
        Assert.Equal(["[FFF200]Lv." + level, "[737373]Lv." + (level + 1)], window.m_SlotList.Take(2).Select(s => s!.m_LevelLabel!.Text));
        Assert.True(window.m_SlotList[0]!.m_GetImageSprite!.SceneObject.ActiveSelf);
        Assert.Same(_s.Tables.m_LVB[14], window.m_SlotList[14]!.m_pLVB);

        // This experience lifts the player past level + 1, so the next drawing makes row 2
        // claimable and the badge shows 1.
        _s.Data.m_UserInfo.m_Exp = 1_000_000_000;
        window.UpdateList();
        Assert.Equal(("1", true), (window.m_LobbyNoticeCntLabel!.Text, window.m_LobbyNoticeCntLabelRoot.ActiveSelf));
        Assert.All(_s.Tables.m_LVB.Skip(15), r => Assert.False(r!.m_isGetAble));
    }

    [Fact]
    public void A_claim_without_a_hero_sets_the_jewels_and_flags_and_one_with_a_hero_adds_and_shows_it()
    {
        _s.Tables.m_LVB = [Row(1, 0), Row(2, 0), Row(3, 0)];
        var window = _s.LevelBonus;
        window.UpdateList();
        var roster = Main.m_CharacterManager!.m_CharInven.Count;

        // A hero index of -1 means no hero, so the roster keeps its size. The jewels become 900
        // rather than grow by it, and in the flags only 1 marks a row as taken: the 2 and the
        // empty item leave theirs open, so the badge shows 2.
        Assert.Equal("1", window.RES_GetLevelBonus("1", "x`-1`0`0`900`1,2,&"));
        Assert.Equal((900L, roster), (_s.Data.m_JewelController.m_iValue, Main.m_CharacterManager.m_CharInven.Count));
        Assert.Equal([true, false, false], _s.Tables.m_LVB.Select(r => r!.m_AlreadyGet));
        Assert.Equal(("2", true), (window.m_LobbyNoticeCntLabel!.Text, window.m_LobbyNoticeCntLabelRoot!.ActiveSelf));

        var hero = _s.Tables.m_CHT!.First(h => h is not null)!.m_Index;
        // The fields after the first are hero index, unique index, grade, jewel total and flags.
        // With all three rows taken the badge goes away.
        window.RES_GetLevelBonus("1", "x`" + hero + "`9001`3`950`1,1,1&");
        Assert.Contains(Main.m_CharacterManager.m_CharInven, h => h.m_UniqueIndex == 9001 && h.m_CurGrade == 3);
        Assert.Equal(9001, Main.m_CharCardWindow!.m_pCurCharInvenData?.m_UniqueIndex);
        Assert.False(window.m_LobbyNoticeCntLabelRoot.ActiveSelf);
    }

    [Fact]
    public void Taken_or_unreached_rows_tell_why_and_the_reset_shows_what_is_left()
    {
        _s.Tables.m_LVB = [Row(1, 0, taken: true), Row(2, 999)];
        var window = _s.LevelBonus;
        _s.Data.m_iLevelBonusResetCnt = 1;
        window.OpenWindow();
        window.m_SlotList[0]!.ClickGetBtn();
        window.m_SlotList[1]!.ClickGetBtn();
        _s.Client.Frames(3);
        // The taken row answers with text 113 and the row at level 999 with 114, in click order.
        Assert.Equal([SignedInScene.Text(113), SignedInScene.Text(114)], _s.Notices);
        Assert.Equal((true, "1/7"), (window.m_LeftResetBtnObj!.ActiveSelf, window.m_LeftResetCntLabel!.Text));

        // The reply sets resets left to 0, jewels to 700 and both flags to untaken, so row 1 opens
        // again and the reset button hides.
        window.RES_ResetLevelBonus("1", "x`0`700`0,0&");
        Assert.False(window.m_LeftResetBtnObj.ActiveSelf);
        Assert.Equal((0, 700L, false), (_s.Data.m_iLevelBonusResetCnt, _s.Data.m_JewelController.m_iValue, _s.Tables.m_LVB[0]!.m_AlreadyGet));
        Assert.Empty(_s.SentMaps("resetlevelbonus"));
    }
}
