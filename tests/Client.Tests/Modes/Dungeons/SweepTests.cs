/*
 * Tests the sweep window from choosing a count to crediting the reply. The slider sets the count,
 * the count sets the price at 20 jewels each, and ClickBtn either sends startsotang or shows a
 * notice. A reply goes through RES_StartSotang, which updates currencies and materials, closes the
 * sweep window and opens the result. Scene must set the jewels before the window opens, because
 * opening works out the limit from them.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Dungeons;

using Client.Core;
using Client.Data;
using Client.Modes.Dungeons;

/// <summary>The sweep window's count and price, what it sends, and the result that credits the reply.</summary>
[Collection("Client")]
public sealed class SweepTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// The limit is jewels / 10 while a sweep costs 20, so a count within the limit can still be
    /// too dear. With 25 jewels the limit is 2: two cost 40 and are refused, one costs 20 and is
    /// sent. With 9 jewels the limit is 0, and the click gives neither a request nor notice 123.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 60, false)]
    [InlineData(25, 2, 2, false)]
    [InlineData(25, 2, 1, true)]
    [InlineData(9, 0, 0, false)]
    public void The_maximum_is_a_tenth_of_the_jewels_and_a_count_the_jewels_do_not_pay_is_refused(long jewels, int max, int chosen, bool sent)
    {
        using var s = Scene(jewels);
        var sweep = Main.m_SotangWindow!;
        sweep.OpenWindow(Stage(1));
        Assert.Equal(max, SotangWindow.MaxCount(jewels));
        Assert.Equal(Math.Min(max, 1), sweep.m_CurSellCnt);
        Assert.Equal((max > 0 ? "1" : "0", max > 0 ? "20" : "0"), (s.Client.Label(14804), s.Client.Label(14807)));
        if (max >= 2)
        {
            // The slider holds a fraction of the limit, so 60 of 100 is 0.6.
            sweep.m_CntSlider!.Value = chosen / (float)max;
        }

        Assert.Equal((chosen, chosen * 20L), (sweep.m_CurSellCnt, sweep.m_iNeedJewel));
        sweep.ClickBtn();
        s.Client.Seconds(1);
        Assert.Equal(sent ? 1 : 0, s.Sent("startsotang").Count);
        Assert.Equal(!sent && max > 0, s.Client.Notices.Contains(ErrorList.GetErrorText(123)));
    }

    [Fact]
    public void A_first_opening_sends_1_with_the_stages_area_and_reopening_with_fewer_jewels_lowers_the_count()
    {
        using var s = Scene(1000);
        var sweep = Main.m_SotangWindow!;
        // The stage must count as cleared, or the window would refuse to open.
        Main.m_UserData!.m_UserInfo.m_iMaxClearStageIndex = 157;
        sweep.OpenWindow(Stage(157));
        Assert.Equal("1", s.Client.Label(14804));
        Assert.Equal("20", s.Client.Label(14807));
        sweep.m_CntSlider!.Value = 0.6f;
        Assert.Equal(60, sweep.m_CurSellCnt);
        sweep.CloseWindow();

        Main.m_UserData.m_JewelController.SetValue(300);
        sweep.OpenWindow(Stage(157));
        // The count of 60 was kept from the last opening, and 300 jewels lower it to the new limit
        // of 30.
        Assert.Equal(30, sweep.m_CurSellCnt);
        // The slider's lowest position still means one sweep, as the request's "1" shows.
        sweep.m_CntSlider.Value = 0f;
        sweep.ClickBtn();
        s.Client.Seconds(1);
        var sent = s.Sent("startsotang").Single().Map;
        Assert.Equal(("1", "157", "15"), (sent["SotangCnt"], sent["StageIndex"], sent["WMTIndex"]));
        Assert.Equal(
            "UserID,SotangCnt,StageIndex,MyLevel,MonsterLevel,WMTIndex,iSelectedPetIndex,isEliteDungeon,isEliteNormalDungeon",
            string.Join(",", sent.Keys.Where(k => k is not ("select" or "UserIDLoginKey" or "LoginKey"))));
    }

    [Fact]
    public void An_uncleared_stage_gets_366_and_a_busy_layer_sends_nothing()
    {
        using var s = Scene(1000);
        var sweep = Main.m_SotangWindow!;
        Main.m_UserData!.m_UserInfo.m_iMaxClearStageIndex = 3;
        sweep.OpenWindow(Stage(4));
        Assert.False(sweep.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(366), s.Client.Notices);

        sweep.OpenWindow(Stage(3));
        // The held reply keeps the network layer busy during the click. Nothing may be sent after
        // its release either, so the click is dropped and not queued.
        var reply = s.Hold("getservertime", "1", "");
        Main.m_LobbyWindowManager!.StartRoutine(Main.m_LobbyWindowManager.REQ_GetServerTime());
        Assert.True(Main.m_PHPServerLayer!.isSending());
        sweep.ClickBtn();
        reply.Set();
        s.Client.Seconds(2);
        Assert.Empty(s.Sent("startsotang"));
    }

    [Fact]
    public void A_reply_credits_every_pair_shows_four_and_a_bad_row_changes_nothing()
    {
        using var s = Scene(1000);
        var sweep = Main.m_SotangWindow!;
        sweep.OpenWindow(Stage(1));
        var tables = Main.m_GameTableManager!;
        int[] materials = [4, 5, 6, 7, 8];
        var owned = materials.Select(m => tables.Find_MIT_Table(m)!.m_CurCnt).ToArray();

        // Materials 4 to 9 come with only five counts, so 4 to 8 are credited 1 to 5 and 9 is left
        // out with a log entry. The 9000 gold and 980 jewels are new totals.
        sweep.RES_StartSotang("1", "u`1`30`200`9000`980`1,1,1,1,1`2`3`4,5,6,7,8,9`1,2,3,4,5`&");

        Assert.False(sweep.m_isVisible);
        Assert.True(Main.m_SotangResultWindow!.m_isVisible);
        Assert.Equal((9000L, 980L), (Main.m_UserData!.m_GoldController.GetValue(), Main.m_UserData.m_JewelController.GetValue()));
        Assert.Equal([1, 2, 3, 4, 5], materials.Select((m, i) => tables.Find_MIT_Table(m)!.m_CurCnt - owned[i]));
        // The result has four slots, so material 8 is credited without being shown.
        Assert.Equal([4, 5, 6, 7], Main.m_SotangResultWindow.m_ResultObtainItemSlots.Select(x => x!.m_pMIT!.m_iIndex));
        Assert.True(s.Client.Logged("6 materials with 5 counts"));
        Main.m_SotangResultWindow.ExitGame();

        sweep.OpenWindow(Stage(1));
        // The "x" comes after readable currency values of 1, so gold staying at 9000 shows that
        // nothing is stored before the whole row has been read.
        Assert.ThrowsAny<FormatException>(() => sweep.RES_StartSotang("1", "u`1`30`200`1`1`1,1,1,1,1`2`3`4,x`1,2`&"));
        Assert.Equal(9000L, Main.m_UserData.m_GoldController.GetValue());
        Assert.True(sweep.m_isVisible);
    }

    private static StageStateTable Stage(int floor) => Main.m_GameTableManager!.Find_SST_Table(floor)!;

    private SignedInScene Scene(long jewels)
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Main.m_UserData!.m_JewelController.SetValue(jewels);
        // Stage 1 must count as cleared for the window to open; Math.Max keeps any higher
        // progress.
        Main.m_UserData.m_UserInfo.m_iMaxClearStageIndex = Math.Max(Main.m_UserData.m_UserInfo.m_iMaxClearStageIndex, 1);
        return s;
    }
}
