/*
 * Checks the inventory window: what its tabs list, the capacity line, unit prices, seed details
 * and where a click on a cell leads. Tests set counts straight on the table rows, open or update
 * the window, then read back the cells drawn in the grid. The refining, sale, potion and farm
 * windows are reached through Main, so a click is judged by what those windows hold afterwards. A
 * changed count shows only after UpdateWindow or a change of tab.
 */
using Platform.Ui;

namespace Client.Tests.Items;

using Client.Items;
using Client.Ui;

[Collection("Client")]
public sealed class MaterialInvenWindowTests : IDisposable
{
    private const int Grid = 3306;
    private readonly ItemScene _scene = new();

    private static MaterialInvenWindow Window => Main.m_MaterialInvenWindow!;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Each_tab_lists_its_owned_items_highest_grade_first_and_a_count_dropping_to_zero_leaves_the_tab()
    {
        _scene.Item(7).m_CurCnt = 4;     // grade 3 material
        _scene.Item(13).m_CurCnt = 2;    // grade 5 material
        _scene.Item(40).m_CurCnt = 1;    // kryptonite
        _scene.Item(89).m_CurCnt = 3;    // a box (item type 108)
        _scene.Item(105).m_CurCnt = 1;   // a potion
        _scene.Item(33).m_CurCnt = 2;    // a seed

        Window.OpenWindow();
        // Lets client time pass so that the list has been laid out before its cells are read or
        // touched.
        _scene.Client.Seconds(0.5);

        Assert.True(_scene.Client.IsVisible(3300));
        Assert.Equal([13, 7], Indexes());
        Assert.Equal(["2", "4"], _scene.Cells<MaterialInvenSlot>(Grid).Select(c => c.m_ItemCntLabel!.PlainText));
        _scene.Client.Touch(3311);
        // Sorted before comparing, because just one position is fixed for this tab: the box, item
        // 89, comes last.
        Assert.Equal([40, 89, 105], Indexes().Order());
        Assert.Equal(89, Indexes()[^1]);
        _scene.Client.Touch(3315);
        Assert.Equal([33], Indexes());

        _scene.Client.Touch(3310);
        // Zero removes the item from the tab instead of showing an empty cell. Taking the last
        // item away must leave an empty grid, not the old cells.
        _scene.Item(13).m_CurCnt = 0;
        Window.UpdateWindow();
        Assert.Equal([7], Indexes());
        _scene.Item(7).m_CurCnt = 0;
        Window.UpdateWindow();
        Assert.Empty(Indexes());
        Assert.Equal(UIScrollRefresh.Delay, Window.m_UpdateInvenLefeTime);
    }

    [Fact]
    public void Made_records_list_owned_weapons_runes_and_hero_pieces_but_no_monster_pieces()
    {
        // The property pattern also passes over null rows in the table.
        var hero = _scene.Tables.m_CHT!.First(h => h is { m_isMonster: 0 })!;
        var monster = _scene.Tables.m_CHT!.First(h => h is { m_isMonster: 1 })!;
        hero.m_CharCardCnt = 2;
        // The monster has more pieces than the hero, so the single cell found below shows that it
        // was left out by kind and not by count.
        monster.m_CharCardCnt = 4;
        var rune = _scene.Tables.m_RNT![3]!;
        rune.m_CurCnt = 5;
        _scene.Tables.m_SWT![10]!.m_CurCnt = 1;

        Window.OpenWindow();
        _scene.Client.Touch(3314);
        var piece = Assert.Single(_scene.Cells<MaterialInvenSlot>(Grid));
        Assert.Equal((hero.m_FaceSpriteName, "2"), (piece.m_CharImageSprite!.SpriteName, piece.m_ItemCntLabel!.PlainText));
        Assert.True(piece.m_CharImageSprite.SceneObject.ActiveSelf);

        _scene.Client.Touch(3313);
        var runeCell = Assert.Single(_scene.Cells<MaterialInvenSlot>(Grid));
        // The icon names count from 1 while RuneEffects counts from 0, hence the + 1.
        Assert.Equal(("rune_frame" + rune.RuneGrade, "rune" + (rune.RuneEffects + 1)), (runeCell.m_RuneBGSprite!.SpriteName, runeCell.m_IconSprite!.SpriteName));

        _scene.Client.Touch(3312);
        var weapon = Assert.Single(_scene.Cells<MaterialInvenSlot>(Grid));
        // A weapon cell is shown for information; clicking it must not open the sale window.
        _scene.Engine.Ui.Click(weapon.SceneObject);
        _scene.Client.Frames();
        Assert.False(Main.m_SellMaterialWindow!.m_isVisible);
    }

    /// <summary>
    /// Capacity is a hundred per level, so level 2 gives 130 / 200 = 0.65. Level 0 gives a capacity
    /// of 0, where the gauge must read 0 and not the result of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(130, 2, "130 / 200", 0.65f)]
    [InlineData(0, 1, "0 / 100", 0f)]
    [InlineData(5, 0, "5 / 0", 0f)]
    public void The_capacity_line_shows_the_total_against_the_capacity(int total, int level, string text, float gauge)
    {
        Main.m_MaterialItemManager!.SetMaterialInvenLevel(level);
        Main.m_MaterialItemManager.m_CurMITCnt = total;

        Window.UpdateCapacityUI();

        Assert.Equal(text, Window.m_CurCapacityStateLabel!.PlainText);
        Assert.Equal(gauge, Window.m_CapacityGauge!.Value, 3);
    }

    /// <summary>
    /// The price is 1000 divided by the percentage, with the fraction dropped: 1000 / 40 = 25 and
    /// 1000 / 30 = 33. A percentage of 0 gives 0 instead of dividing, and so do grade 0 and grade
    /// 12, which fall outside the eleven values.
    /// </summary>
    [Theory]
    [InlineData(2, 40, 25)]
    [InlineData(5, 30, 33)]
    [InlineData(1, 100, 10)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 50, 0)]
    [InlineData(12, 50, 0)]
    public void A_unit_price_is_ten_times_a_hundred_over_the_drop_percent_and_zero_without_one(int grade, int percent, int price)
    {
        Main.m_MaterialItemManager!.m_GradeDropPercent = [.. Enumerable.Repeat(percent, 11)];

        Assert.Equal(price, MaterialInvenSlot.UnitPrice(grade));
    }

    [Fact]
    public void A_seed_cell_shows_its_growing_time_and_harvest_gold_and_a_seed_without_a_farm_row_shows_neither()
    {
        // The seed's price of 50 comes from the 20 percent entry, as 1000 / 20.
        _scene.DropPercents(100, 80, 20);
        var seed = _scene.Item(33);
        _scene.Tables.Find_FAT_Table_by_MITIndex(33)!.PlantNeedMin = 60;
        var cell = Main.m_SellMaterialWindow!.m_MaterialInvenSlot!;

        cell.SetData(seed, MaterialInvenSlotOpenType.SeedList);
        Assert.Equal(("50", "Grows in 8 min", "Harvest 18050 gold"), (cell.m_PriceLabel!.PlainText, cell.m_NeedMin!.PlainText, cell.m_CompleteGoldLabel!.PlainText));

        // The same cell is drawn again after the farm rows are gone, so both labels must be
        // cleared and not keep the texts from before.
        _scene.Tables.m_FAT = [];
        cell.SetData(seed, MaterialInvenSlotOpenType.SelectedSeedSlot);
        Assert.Equal(("", ""), (cell.m_NeedMin!.PlainText, cell.m_CompleteGoldLabel!.PlainText));
    }

    [Fact]
    public void A_click_opens_refining_for_kryptonite_the_potion_pop_up_for_a_potion_and_the_sale_for_the_rest()
    {
        _scene.Item(40).m_CurCnt = 1;
        _scene.Item(105).m_CurCnt = 1;
        _scene.Item(89).m_CurCnt = 1;
        // Chosen before opening, so the window comes up on the item tab without a touch.
        Window.m_CurMaterialInvenWindowTabType = MaterialInvenWindowTabType.ITEM;
        Window.OpenWindow();
        _scene.Client.Seconds(0.5);
        // The cells are collected before the clicks, because those open other windows.
        var cells = _scene.Cells<MaterialInvenSlot>(Grid).ToDictionary(c => c.m_pMIT!.m_iIndex);

        Click(cells[40]);
        Click(cells[105]);
        Click(cells[89]);

        Assert.True(Main.m_RefiningWindow!.m_isVisible);
        Assert.Same(_scene.Item(105), Main.m_UsePotionWindow!.m_pMIT);
        Assert.Same(_scene.Item(89), Main.m_SellMaterialWindow!.m_pMIT);
        Assert.True(_scene.Client.IsVisible(3600));

        // A seed picked from the farm's list becomes the chosen seed and closes the list.
        var seed = cells[89];
        // The box's cell is given a seed and another open type; the click must follow what the
        // cell holds now.
        seed.SetData(_scene.Item(33), MaterialInvenSlotOpenType.SeedList);
        Click(seed);
        Assert.Same(_scene.Item(33), Main.m_FarmWindow!.m_CurSelectedSeed);

        _scene.Client.Touch(3302);
        _scene.Client.Touch(3309);
        Assert.True(Window.m_isVisible);
    }

    /// <summary>
    /// The assertion makes sure that the click hit something, and the frames let its effect happen
    /// before the caller looks.
    /// </summary>
    private void Click(MaterialInvenSlot cell)
    {
        Assert.True(_scene.Engine.Ui.Click(cell.SceneObject));
        _scene.Client.Frames();
    }

    /// <summary>
    /// Keeps the order of the cells, so comparing with a list also checks the sorting. It reads the
    /// item row of each cell, so it suits the tabs whose cells hold items.
    /// </summary>
    private List<int> Indexes() => [.. _scene.Cells<MaterialInvenSlot>(Grid).Select(c => c.m_pMIT!.m_iIndex)];
}
