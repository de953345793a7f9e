/*
 * Runs the farm window against canned plot, planting and harvest replies, and the seed list
 * against seed counts set by hand. Replies are set before the request that uses them, and time
 * moves only through the scene's client. The seed list and the farm meet in m_CurSelectedSeed: a
 * click on a list row sets it, and planting reads it and clears it once the last seed is gone.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Core;
using Client.Data;
using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;
using Client.Ui;
using global::DevServer.Game.SideModes;

/// <summary>The farm's locks, growth, planting, harvest and lobby badge, and its seed list.</summary>
[Collection("Client")]
public sealed class FarmTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// Plot 0 is open even at -1. At 9 plots 0 and 1 are open, and at 649 plots 0 to 14 are.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(649, 15)]
    [InlineData(-1, 1)]
    public void Plots_unlock_with_the_highest_normal_clear(int cleared, int firstLocked)
    {
        using var s = Scene();
        Main.m_UserData!.m_UserInfo.m_iMaxClearNormalStageIndex = cleared;
        Farm.OpenWindow();
        Assert.Equal(firstLocked, Array.FindIndex(Farm.m_FarmSlots, p => p!.m_isLock));
        Assert.Equal(Farm.m_FarmSlots.Take(firstLocked).Select(_ => true), Farm.m_FarmSlots.Take(firstLocked).Select(p => p!.m_SetPlantBtnObj!.ActiveSelf));
    }

    [Fact]
    public void A_plant_grows_on_while_the_farm_is_closed_ripens_by_its_time_and_counts_in_the_badge()
    {
        using var s = Scene();
        var plant = Plant(450);
        // The last argument is the seconds already grown. This plant needs 3600, so plot 0 has the
        // full hour ahead, while plots 1 and 2 lack 10 s and 1 s.
        s.Answer("getfarminfo", "1", FarmCommands.PlotRow("x", 0, plant.m_Index, 100, 0) + FarmCommands.PlotRow("x", 1, plant.m_Index, 100, 3590) + FarmCommands.PlotRow("x", 2, plant.m_Index, 100, 3599));
        Main.m_FarmWindow!.StartRoutine(Farm.REQ_getfarminfo());
        s.Client.Seconds(1);
        Farm.OpenWindow();
        s.Client.Seconds(1.1);
        // About two seconds have run, so roughly 3598 are left. Leaving out the last digit allows
        // for the frame steps.
        Assert.StartsWith("00 : 59 : 5", Farm.m_FarmSlots[0]!.m_PlantLeftTimeLabel!.PlainText);
        Assert.False(s.Client.IsVisible(2505));

        Farm.CloseWindow();
        // The hour passes with the window closed, so ripeness has to come from the clock and not
        // from updates of an open window.
        s.Client.Seconds(3600);
        Farm.OpenWindow();
        s.Client.Frames(2);
        Assert.True(Farm.m_FarmSlots[0]!.isComplte());
        Assert.True(Farm.m_FarmSlots[0]!.m_CompleteBtnObj!.ActiveSelf);
        // Leaves the badge time to refresh before it must count all three ripe plots.
        s.Client.Seconds(2.1);
        Assert.Equal("3", s.Client.Label(2506));
    }

    [Fact]
    public void Planting_the_last_seed_clears_the_choice_and_a_harvest_throws_what_the_reply_says()
    {
        using var s = Scene();
        Main.m_UserData!.m_UserInfo.m_iMaxClearNormalStageIndex = 9;
        var plant = Plant(-1);
        var seed = Main.m_GameTableManager!.Find_MIT_Table(plant.MITIndex)!;
        Farm.OpenWindow();
        // No seed is chosen yet, so the press ends in notice 163.
        Farm.ClickSetPlantBtn(Farm.m_FarmSlots[1]!);
        s.Client.Seconds(0.5);
        Assert.Contains(ErrorList.GetErrorText(163), s.Client.Notices);
        seed.m_CurCnt = 1;

        Farm.SetCurSeed(seed);
        Assert.True(Farm.m_FarmSlots[1]!.m_SetPlantSeedBtnSprite!.SceneObject.ActiveSelf);
        s.Answer("setplant", "1", FarmCommands.PlantedRow("x", 1, plant.m_Index, 777));
        Farm.ClickSetPlantBtn(Farm.m_FarmSlots[1]!);
        s.Client.Seconds(1);
        Assert.Equal(("1", plant.m_Index.ToString(System.Globalization.CultureInfo.InvariantCulture)), (s.Sent("setplant").Single().Map["FarmArrayIndex"], s.Sent("setplant").Single().Map["SetPlantIndex"]));
        // The one seed owned is used up, so the choice is dropped and the seed buttons on the
        // plots go with it.
        Assert.Null(Farm.m_CurSelectedSeed);
        Assert.False(Farm.m_FarmSlots[1]!.m_SetPlantSeedBtnSprite!.SceneObject.ActiveSelf);
        Assert.False(s.Client.IsVisible(2503));
        Assert.Same(plant, Farm.m_FarmSlots[1]!.m_pCurFarmTable);

        // Now a seed is chosen but its count is 0, and plot 2 is the first locked one at 9. The
        // press ends in notice 164 instead of 163.
        Farm.SetCurSeed(seed);
        Farm.ClickSetPlantBtn(Farm.m_FarmSlots[2]!);
        s.Client.Seconds(0.5);
        Assert.Contains(ErrorList.GetErrorText(164), s.Client.Notices);

        // 9000 and 30 are the new gold and jewel totals, 25 and 2,500,000 the gains. The gains
        // decide the drops: 2,500,000 / 1,000,000 gives 2 and 25 / 10 gives 2, hence 4 below.
        s.Answer("getcompleteplantreward", "1", FarmCommands.HarvestRow("x", 1, 9000, 30, 25, 2_500_000));
        Farm.ClickCompleteBtn(Farm.m_FarmSlots[1]!);
        s.Client.Seconds(0.2);
        Assert.Equal((9000L, 30L), (Main.m_UserData.m_GoldController.GetValue(), Main.m_UserData.m_JewelController.GetValue()));
        Assert.Equal(4, Main.m_FarmDropItemManager!.m_EnemyDieDropItemList.Count(d => d.m_Enable));
        Assert.Null(Farm.m_FarmSlots[1]!.m_pCurFarmTable);
    }

    /// <summary>
    /// One row is a field short, one names plot 16, and one has text for a number. The gold of 9000
    /// is readable in all three and still must not be applied, and the plant stays to be harvested.
    /// </summary>
    [Theory]
    [InlineData("x`1`9000`30`25`&")]
    [InlineData("x`16`9000`30`25`2500000`&")]
    [InlineData("x`1`9000`30`lots`2500000`&")]
    public void A_garbage_harvest_row_changes_nothing(string payload)
    {
        using var s = Scene();
        s.Answer("setplant", "1", FarmCommands.PlantedRow("x", 1, Plant(-1).m_Index, 777));
        // Plants through the request itself, without a seed or a click, so that there is a plot to
        // harvest.
        Farm.StartRoutine(Farm.REQ_setplant(1, 1));
        s.Client.Seconds(1);
        var gold = Main.m_UserData!.m_GoldController.GetValue();
        s.Answer("getcompleteplantreward", "1", payload);
        Farm.ClickCompleteBtn(Farm.m_FarmSlots[1]!);
        s.Client.Seconds(1);
        Assert.Equal(gold, Main.m_UserData.m_GoldController.GetValue());
        Assert.NotNull(Farm.m_FarmSlots[1]!.m_pCurFarmTable);
    }

    [Fact]
    public void The_seed_list_shows_owned_seeds_in_table_order_and_reuses_its_rows()
    {
        using var s = Scene();
        var seeds = Main.m_GameTableManager!.m_MIT!.OfType<MaterialItemTable>().Where(m => m.m_ItemType == 1).ToList();
        // Clears whatever seeds the signed-in player owns, so that only the counts set below
        // decide the list.
        seeds.ForEach(m => m.m_CurCnt = 0);
        var list = Main.m_SeedListWindow!;
        list.OpenWindow();
        Assert.Empty(Shown(list));

        seeds[0].m_CurCnt = 2;
        seeds[2].m_CurCnt = 1;
        list.OpenWindow();
        Assert.Equal([seeds[0], seeds[2]], Shown(list).Select(r => r.m_pMIT));
        seeds[0].m_CurCnt = 0;
        list.OpenWindow();
        Assert.Equal([seeds[2]], Shown(list).Select(r => r.m_pMIT));
        // The row no longer needed is hidden, not removed, which is why Shown filters by
        // ActiveSelf.
        Assert.Equal(2, list.m_SlotList!.Rows.Count);

        var slow = Plant(450);
        var row = Shown(list).Single();
        row.SetData(Main.m_GameTableManager.Find_MIT_Table(slow.MITIndex)!, Client.Items.MaterialInvenSlotOpenType.SeedList);
        // The plant with a PlantNeedMin of 450 is shown as 60 minutes, the same hour the growth
        // test counts down.
        Assert.Equal(FloatingNotice.Text(208, 60), row.m_NeedMin!.Text);
        row.ClickBtn();
        Assert.Equal(slow.MITIndex, Farm.m_CurSelectedSeed!.m_iIndex);
        Assert.False(list.m_isVisible);
    }

    private static FarmWindow Farm => Main.m_FarmWindow!;

    private static List<Client.Items.MaterialInvenSlot> Shown(SeedListWindow list) =>
        [.. list.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf)];

    // The first farm row, or the one that grows that long.
    private static FarmTable Plant(int needMin) =>
        Main.m_GameTableManager!.m_FAT!.OfType<FarmTable>().First(f => needMin < 0 || f.PlantNeedMin == needMin);

    private SignedInScene Scene()
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        return s;
    }
}
