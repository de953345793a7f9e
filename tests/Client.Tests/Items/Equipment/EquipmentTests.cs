/*
 * Drives the equipment and costume windows on the loaded tables, mostly by preparing ownership and
 * material counts, opening a window or feeding in a server reply, and then reading fields, labels
 * and notices. The constructor clears ownership and sets the gold for each test, and
 * HoldMaterialsOf supplies exactly what one recipe needs. Windows are reached through Main's
 * static fields, and the tests edit the scene's table rows in place, so state must be set before
 * the window is opened or the reply is sent.
 */
using Platform.Ui;

namespace Client.Tests.Items.Equipment;

using Client.Core;
using Client.Data;
using Client.Items;
using Client.Items.Equipment;
using EquipmentRows = global::DevServer.Game.Items.EquipmentCommands;

/// <summary>Ownership, the making window and its reply, the costume window and the crafting room on the shipped tables.</summary>
[Collection("Client")]
public sealed class EquipmentTests : IDisposable
{
    private readonly ItemScene _scene = new();

    public EquipmentTests()
    {
        // Clears ownership in the recipe rows, so a test owns only what it marks itself and
        // highest-level or album counts can be predicted.
        foreach (var row in Mix)
        {
            Array.Clear(row.m_isHave);
        }

        _scene.Data.m_GoldController.SetValue(1_000_000);
    }

    /// <summary>
    /// OfType drops null entries, so a position here need not be the table position. Tests that
    /// depend on position index m_MIX directly.
    /// </summary>
    private MaterialMixTable[] Mix => [.. _scene.Tables.m_MIX!.OfType<MaterialMixTable>()];

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_owned_string_goes_by_table_position_and_always_owns_the_first_costumes()
    {
        var battle = Main.m_BattleManager!;
        var rows = _scene.Tables.m_MIX!;
        // Row 3 lies past the end of the three-entry string below and is owned beforehand. It must
        // stay owned, since a short string leaves later rows untouched: 1,0,1 plus the old value
        // gives true, false, true, true.
        rows[3]!.m_isHave[0] = true;
        battle.SetArtifactState(true, 0, "1,0,1");
        Assert.Equal([true, false, true, true], rows.Take(4).Select(r => r!.m_isHave[0]));
        Assert.False(rows[80]!.m_isHave[0]);

        // A full-length string of zeros takes ownership from rows 0, 2 and 3, yet 80 and 188 come
        // out owned although their entries are 0 as well.
        battle.SetArtifactState(true, 0, string.Join(',', Enumerable.Repeat("0", rows.Length)));
        Assert.Equal([80, 188], Enumerable.Range(0, rows.Length).Where(i => rows[i]!.m_isHave[0]));
    }

    [Fact]
    public void The_slot_cell_shows_the_highest_owned_level_and_the_pavrodel_tab_one_line_in_every_cell()
    {
        // Level 2 is left out on purpose: the cell must show 3, the highest owned level, not the
        // end of an unbroken run or the number owned.
        foreach (var level in new[] { 0, 1, 3 })
        {
            _scene.Tables.Find_NextOrPreMIX_Table(ArmyType.Knight, 0, level)!.m_isHave[0] = true;
        }

        Main.m_EquipSlotWindow!.OpenWindow(ArmyType.Knight);
        Assert.Equal(3, Main.m_EquipSlotWindow.m_EquipSlots[0]!.m_pMIX!.m_ArrayIndex);
        Assert.Empty(Main.m_EquipSlotWindow.m_InGUICharSortingController!.SceneObject.Children);

        _scene.Tables.m_MIX![188]!.m_isHave[0] = true;
        Main.m_EquipSlotWindow.OpenWindow(ArmyType.Pavrodel);
        Assert.All(Main.m_EquipSlotWindow.m_EquipSlots, c => Assert.Equal(50, c!.m_pMIX!.m_Armor_Pos));
    }

    [Fact]
    public void Making_steps_through_the_levels_of_a_line_and_sends_the_first_level_at_once()
    {
        var making = Main.m_EquipMakingWindow!;
        making.OpenWindow(ArmyType.Knight, 0);
        Assert.Equal((0, true), (making.m_CurDisplayArrayIndex, making.m_isFirstEquip));
        // With nothing owned there is no current level to compare with, so both halves show the
        // level 0 recipe.
        Assert.Same(making.m_pTopItemMIX, making.m_pBottomItemMIX);

        // Owning levels 0 to 2 makes the window open with 2 on top and the next level, 3, at the
        // bottom as the one to make.
        for (var level = 0; level <= 2; level++)
        {
            _scene.Tables.Find_NextOrPreMIX_Table(ArmyType.Knight, 0, level)!.m_isHave[0] = true;
        }

        HoldMaterialsOf(_scene.Tables.Find_NextOrPreMIX_Table(ArmyType.Knight, 0, 3)!);
        making.OpenWindow(ArmyType.Knight, 0);
        Assert.Equal((2, 3), (making.m_pTopItemMIX!.m_ArrayIndex, making.m_pBottomItemMIX!.m_ArrayIndex));
        Assert.True(making.m_MakingBtn!.IsEnabled);
        // The touch goes through the scene's own control, so this also covers the way from the
        // button to the pop-up, which must receive the bottom recipe and its gold price.
        _scene.Client.Touch(6734);
        Assert.Same(making.m_pBottomItemMIX, Main.m_EquipMakingPopUpWindow!.m_EquipSlot_After!.m_pMIX);
        Assert.Equal(making.m_pBottomItemMIX.m_NeedGold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), _scene.Client.Label(6803));

        // Level 3 is not owned, so once it is on top nothing beyond it can be made and the button
        // disappears. Two steps back lead from 3 to 1, an already surpassed level whose materials
        // are hidden and whose button is disabled.
        making.ClickNextEquip();
        Assert.Equal(3, making.m_pTopItemMIX.m_ArrayIndex);
        Assert.False(making.m_MakingBtn.SceneObject.ActiveSelf);
        making.ClickPreEquip();
        making.ClickPreEquip();
        Assert.Equal(1, making.m_pTopItemMIX.m_ArrayIndex);
        Assert.False(making.m_ResouceRoot!.ActiveSelf);
        Assert.False(making.m_MakingBtn.IsEnabled);

        // Two steps back from 1 would reach -1, so this checks the stop at 0. Twelve steps forward
        // from there check the stop at 9.
        making.ClickPreEquip();
        making.ClickPreEquip();
        Assert.Equal(0, making.m_CurDisplayArrayIndex);
        for (var i = 0; i < 12; i++)
        {
            making.ClickNextEquip();
        }

        Assert.Equal(9, making.m_CurDisplayArrayIndex);
    }

    /// <summary>
    /// Only result "1" with a readable row may change anything. Materials then go from 14 to 4 and
    /// from 2 to 0, and gold becomes the 5000 of the reply instead of 100 + 5000. The last case
    /// reports success but has text where the gold number belongs, and must leave everything as it
    /// was.
    /// </summary>
    public static TheoryData<string, string, int, int, long, bool> MadeReplies => new()
    {
        { "1", EquipmentRows.MakingRow("", 5000, "1,0,1", 188), 4, 0, 5000L, true },
        { "2", EquipmentRows.MakingRow("", 5000, "1,0,1", 188), 14, 2, 100L, false },
        { "0", "", 14, 2, 100L, false },
        { "1", "`lots`1,0,1`188&", 14, 2, 100L, false },
    };

    [Theory]
    [MemberData(nameof(MadeReplies))]
    public void A_made_reply_spends_the_materials_and_opens_the_reward_and_anything_else_changes_nothing(
        string result, string payload, int ownedA, int ownedB, long gold, bool rewarded)
    {
        var recipe = _scene.Tables.m_MIX![0]!;
        var (a, b) = (_scene.Item(recipe.m_NeedItemsIndex[0]), _scene.Item(recipe.m_NeedItemsIndex[1]));
        (recipe.m_NeedItemsCnt[0], recipe.m_NeedItemsCnt[1], a.m_CurCnt, b.m_CurCnt) = (10, 2, 14, 2);
        _scene.Data.m_GoldController.SetValue(100);
        // The reply is booked against the recipe stored here, so it has to be set before Reply
        // runs.
        Main.m_EquipWindow!.pCurMakingItemMIX = recipe;

        _scene.Reply("makingitem", result, "1" + payload);

        Assert.Equal((ownedA, ownedB, gold, rewarded), (a.m_CurCnt, b.m_CurCnt, _scene.Data.m_GoldController.GetValue(), recipe.m_isHave[0]));
        Assert.Equal(rewarded, Main.m_CommonRewardWindow!.m_isVisible);
        if (rewarded)
        {
            Assert.Equal(string.Format(ErrorList.GetErrorText(276), recipe.m_ItemName[1]), _scene.Client.Label(3704));
            Assert.True(Main.m_CommonRewardWindow.m_EqiupSlot!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_item_cell_draws_empty_owned_over_needed_and_obtained_counts()
    {
        var cell = Main.m_EquipMakingWindow!.m_ResourcesSlot[0]!;
        var item = _scene.Item(1);
        // A null item is the empty cell: the lowest grade background, with icon and shortcut
        // hidden instead of kept from an earlier item.
        cell.SetData(null, ItemSlotOpenType.MakingPopUp, -1);
        Assert.Equal(("box_1grade", false, false), (cell.m_GradeBG!.SpriteName, cell.m_ItemImageSprite!.SceneObject.ActiveSelf, cell.m_MITShorCutBtn!.SceneObject.ActiveSelf));

        item.m_CurCnt = 3;
        cell.SetData(item, ItemSlotOpenType.MakingPopUp, 3);
        Assert.Equal("[00ff00]3[-]/3", cell.m_ItemCntLabel!.Text);
        item.m_CurCnt = 2;
        cell.SetData(item, ItemSlotOpenType.MakingPopUp, 3);
        Assert.Equal("[ff0000]2[-]/3", cell.m_ItemCntLabel.Text);

        cell.SetData(item, ItemSlotOpenType.StageResult, 0);
        Assert.NotEqual(Platform.Rendering.Color.White, cell.m_ItemImageSprite.Color);
        cell.SetData(item, ItemSlotOpenType.StageResult, 2);
        Assert.Equal(("2", Platform.Rendering.Color.White), (cell.m_ItemCntLabel.Text, cell.m_ItemImageSprite.Color));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void The_shortcut_opens_the_first_stage_dropping_the_item_when_it_is_reachable(int floor, bool opens)
    {
        // These are the table's own row objects, so the edits below change what the cell's search
        // finds. Stage 0 has item 1 only in its second drop place and must be passed over; stages
        // 1 and 2 have it first, and the earlier one wins.
        var stages = _scene.Tables.m_SST!.OfType<StageStateTable>().Take(3).ToArray();
        (stages[0].m_DropItemIndex[0], stages[0].m_DropItemIndex[1], stages[1].m_DropItemIndex[0], stages[2].m_DropItemIndex[0]) = (77, 1, 1, 1);
        (stages[1].m_Floor, stages[2].m_Floor) = (floor, 2);
        // With 9 as the highest cleared stage, floor 10 is still reachable and 11 is not. In the
        // second case stage 2 on floor 2 would be reachable, but the search does not fall back to
        // it; the notice names stage 1 instead.
        _scene.Data.m_UserInfo.m_iMaxClearNormalStageIndex = 9;
        Main.m_Stage!.m_isEliteDungeon = true;
        var cell = Main.m_EquipMakingWindow!.m_ResourcesSlot[0]!;
        cell.SetData(_scene.Item(1), ItemSlotOpenType.MakingPopUp, 1);

        cell.ClickMITShortCut();

        Assert.Same(stages[1], cell.FindMITFirstStage());
        // Elite mode is switched off in both cases, even when the stage does not open.
        Assert.False(Main.m_Stage.m_isEliteDungeon);
        Assert.Equal(opens, Main.m_DeckWindowManager!.m_pSST == stages[1]);
        Assert.Equal(opens ? [] : [string.Format(ErrorList.GetErrorText(111), stages[1].m_StageName)], _scene.Notices);
    }

    [Fact]
    public void A_costume_reward_hides_a_weapon_cell_left_by_an_earlier_reward()
    {
        var reward = Main.m_CommonRewardWindow!;
        // Shown first so that the weapon cell is active when the costume reward reuses the same
        // window.
        reward.OpenWeaponRewardWindow("weapon", 0);
        Assert.True(reward.m_WeaponSlot!.SceneObject.ActiveSelf);
        reward.OpenEquipWindow(80);
        Assert.Equal((false, true, false), (reward.m_WeaponSlot.SceneObject.ActiveSelf, reward.m_DressSlot!.SceneObject.ActiveSelf, reward.m_EqiupSlot!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_costume_window_steps_from_the_owned_level_and_makes_only_the_next()
    {
        foreach (var level in new[] { 0, 1, 2 })
        {
            _scene.Tables.Find_NextOrPreMIX_Table(ArmyType.Princess, 40, level)!.m_isHave[0] = true;
        }

        // Level 3 gets its exact materials, so its button can be enabled once the window steps to
        // it.
        HoldMaterialsOf(_scene.Tables.Find_NextOrPreMIX_Table(ArmyType.Princess, 40, 3)!);
        // Costume 80 is the one being worn. Level 2 can therefore be put on at opening, while the
        // button is disabled when level 0 is displayed further down.
        Main.m_CharacterManager!.m_CurPrincessCostumIndex = 80;
        var dress = Main.m_DressMakingWindow!;
        dress.OpenWindow(ArmyType.Princess);
        Assert.Equal((2, true, true), (dress.m_CurDisplayArrayIndex, dress.m_SetDressRoot!.ActiveSelf, dress.m_SetDressBtn!.IsEnabled));

        dress.ClickNextDress();
        Assert.Equal((3, true, true), (dress.m_CurDisplayArrayIndex, dress.m_MakingBtn!.SceneObject.ActiveSelf, dress.m_MakingBtn.IsEnabled));
        // Level 4 offers no making button because level 3 is not owned yet; levels cannot be
        // skipped.
        dress.ClickNextDress();
        Assert.Equal((4, false), (dress.m_CurDisplayArrayIndex, dress.m_MakingBtn.SceneObject.ActiveSelf));

        // Sets the level directly and redraws, which avoids stepping back through the levels in
        // between.
        dress.m_CurDisplayArrayIndex = 0;
        dress.UpdateWindow();
        Assert.Equal(("ui_star01", false, ErrorList.GetErrorText(20423)), (dress.m_StarSprite!.SpriteName, dress.m_SetDressBtn.IsEnabled, dress.m_SetDressBtnLabel!.Text));

        _scene.Reply("changeprincesscostum", "1", EquipmentRows.CostumeRow("1", 53));
        Assert.Equal(53, Main.m_CharacterManager.m_CurPrincessCostumIndex);
        Assert.Contains(ErrorList.GetErrorText(180), _scene.Notices);
    }

    /// <summary>
    /// The recipe needs 10 and 3. Holding 25 and 2 fills one of two materials, so the gauge is 0.5
    /// and the count is 0, with no credit for the partial one. Holding 25 and 9 gives min(25 / 10,
    /// 9 / 3) = min(2, 3) = 2 and a full gauge.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, 0, false)]
    [InlineData(9, 1f, 2, true)]
    public void The_crafting_gauge_and_count_follow_the_materials_held_in_full(int ownedB, float gauge, int count, bool slider)
    {
        var recipe = _scene.Tables.m_MIX![52]!;
        (recipe.m_NeedItemsCnt[0], recipe.m_NeedItemsCnt[1]) = (10, 3);
        (_scene.Item(recipe.m_NeedItemsIndex[0]).m_CurCnt, _scene.Item(recipe.m_NeedItemsIndex[1]).m_CurCnt) = (25, ownedB);
        var room = Main.m_MakingWindow!;
        room.m_MakingRoomSortingType = MakingRoomSortingType.PrincessCustom;
        room.OpenWindow();
        var cell = _scene.Cells<MakingItemSlot>(2707).Single(c => c.m_pMIX == recipe);
        room.ClickMakingItemSlot(cell);
        var popUp = room.m_MakingPopUpWindow!;

        Assert.Equal((gauge, count, slider), (cell.GetMakingGauge(), popUp.CalculateMakingCnt(), popUp.m_MakingCntSlider!.SceneObject.ActiveSelf));
        // The label starts at 1 when something can be made, not at the possible 2; with nothing to
        // make it reads 0 and the button is disabled.
        Assert.Equal((count > 0, count > 0 ? "1" : "0"), (popUp.m_MakingBtn!.IsEnabled, _scene.Client.Label(2712)));
    }

    [Fact]
    public void Crafting_groups_and_the_slider_steps_and_equipment_made_one_at_a_time()
    {
        Assert.Equal([1, 3, 6], new[] { 1, 2, 3, 4, 5, 6 }.Where(t => MakingWindow.InGroup(t, MakingRoomSortingType.ETC)));
        var helmet = _scene.Tables.m_MIX![0]!;
        foreach (var index in helmet.m_NeedItemsIndex)
        {
            _scene.Item(index).m_CurCnt = 100;
        }

        // Equipment yields 1 even with 100 of each material in hand, so its count does not grow
        // with the stock.
        Assert.Equal(1, RecipeResources.MakingCntOneEquip(helmet));
        var slider = Main.m_MakingWindow!.m_MakingPopUpWindow!.m_MakingCntSlider!;
        // Four steps put stops at 0, 1/3, 2/3 and 1. The count is the stop's position plus one, so
        // 2/3 of the three gaps is 2 and gives 3.
        slider.NumberOfSteps = 4;
        Assert.Equal([1, 2, 3, 4], new[] { 0f, 1 / 3f, 2 / 3f, 1f }.Select(v => { slider.Value = v; return CountSlider.CountAt(slider); }));

        // Material 99999 has no table row; the gauge has to read that as not held and return 0
        // instead of failing.
        var unknown = new MaterialMixTable { m_NeedItemsIndex = [99999], m_NeedItemsCnt = [1] };
        Assert.Equal(0f, RecipeResources.Gauge(unknown));
    }

    [Fact]
    public void The_album_counts_every_recipe_and_opens_only_owned_ones()
    {
        var pavrodel = _scene.Tables.m_MIX![188]!;
        pavrodel.m_isHave[0] = true;
        // The 12 set here comes back as "Lv.12" in the info title, so for this recipe the level
        // shown is taken from the buff's effect value.
        pavrodel.m_BuffInfo[0].m_EffectValue = 12f;
        Main.m_EquipListWindow!.OpenWindow();
        Assert.Equal("1 / " + Mix.Length, _scene.Client.Label(9902));

        var cells = _scene.Cells<EquipAlbumSlot>(9905);
        // Presses an unowned cell first, while the info window is still closed, so that a wrongly
        // opened window would be noticed.
        cells.First(c => c.m_pMIX != pavrodel).ClickBtn();
        Assert.False(Main.m_EquipAlbumInfoWindow!.m_isVisible);
        cells.Single(c => c.m_pMIX == pavrodel).ClickBtn();
        Assert.Equal("Lv.12 " + pavrodel.m_ItemName[1], _scene.Client.Label(9921));
    }

    [Fact]
    public void The_album_info_shows_only_the_princess_skills_its_costume_names()
    {
        var costume = _scene.Tables.m_MIX![80]!;
        costume.m_isHave[0] = true;
        var skill = _scene.Tables.m_PST!.First(r => r is not null)!;
        // The costume names one real skill and a -1, which stands for no skill. Just the first of
        // the four icons may stay active.
        costume.m_PrincessSkillList = [skill.m_iIndex, -1];

        Main.m_EquipAlbumInfoWindow!.OpenWindow(costume);

        var icons = Main.m_EquipAlbumInfoWindow.m_PrincessSkillIconInDressRoom;
        Assert.Equal([true, false, false, false], icons.Select(i => i!.SceneObject.ActiveSelf));
        Assert.Same(skill, icons[0]!.m_pPST);
    }

    /// <summary>
    /// Sets the held count equal to the needed one, the smallest stock that allows a making, so the
    /// tests also check that equality is enough. Counts are overwritten, not added to.
    /// </summary>
    private void HoldMaterialsOf(MaterialMixTable recipe)
    {
        for (var n = 0; n < recipe.m_NeedItemsIndex.Length; n++)
        {
            _scene.Item(recipe.m_NeedItemsIndex[n]).m_CurCnt = recipe.m_NeedItemsCnt[n];
        }
    }
}
