/*
 * Holds one worked example per item operation in a table from operation name to an action on a
 * scene. The class passes itself to its generic base and offers the table through a static
 * property, so a new example is added as an entry and not as a test method. The examples cover
 * loading counts from server strings, the rune and weapon windows, a shop reply, the drawing of an
 * item cell and the closing of windows. An entry builds its own rows and windows on the scene it
 * receives, and sets the windows on Main that its operation touches.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;

/// <summary>Operations of the items built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class ItemOperationTests : OperationExampleTests<ItemOperationTests>, IOperationCases
{
    /// <summary>
    /// The entries are written through the indexer, so a repeated name silently replaces the
    /// earlier example instead of throwing.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["MaterialItemManager.LoadMaterialItemStateString"] = s =>
        {
            // Rows start at 2 so that a skipped value can be told from a zero. In "3,,7,0,1" the
            // empty second field leaves its row at 2 while the 0 is stored, which makes 3 + 2 + 7
            // + 0 + 1 = 13.
            s.Tables.m_MIT = Enumerable.Range(0, 5).Select(_ => (MaterialItemTable?)new MaterialItemTable { m_CurCnt = 2 }).ToArray();
            var items = s.Add<MaterialItemManager>();
            items.LoadMaterialItemStateString("3,,7,0,1");
            Assert.Equal([3, 2, 7, 0, 1], s.Tables.m_MIT.Select(r => r!.m_CurCnt));
            Assert.Equal(13, items.GetTotalMITCnt());
            // Seven values meet five rows: the two nines are dropped, and the total is replaced by
            // 5, not added to the 13 from before.
            items.LoadMaterialItemStateString("1,1,1,1,1,9,9");
            Assert.Equal(5, items.GetTotalMITCnt());
        },
        ["MaterialItemManager.SetMaterialInvenLevel"] = s =>
        {
            var items = s.Add<MaterialItemManager>();
            // Capacity is a hundred per level, so level 3 holds 300. The empty-space figure is a
            // separate number and reads 100 here.
            items.SetMaterialInvenLevel(3);
            Assert.Equal(300, items.GetMaxMITCnt());
            Assert.Equal(100, items.GetiEmptySpace());
        },
        ["MaterialItemManager.SetServerDropPercentString"] = s =>
        {
            var items = s.Add<MaterialItemManager>();
            // Grades count from 1, so the first value belongs to grade 1. Grade 4 has no value in
            // the string and reads as 0.
            items.SetServerDropPercentString("100,50,25");
            Assert.Equal([100f, 50f, 25f, 0f], Enumerable.Range(1, 4).Select(items.GetMITGradeDropPercent));
        },
        ["RuneMakeWindow.LoadRuneStateString"] = s =>
        {
            // The string is shorter than the table: the third row has no value and keeps its count
            // of 1.
            s.Tables.m_RNT = [new RuneTable { m_CurCnt = 1 }, new RuneTable { m_CurCnt = 1 }, new RuneTable { m_CurCnt = 1 }];
            s.Window<RuneMakeWindow>().LoadRuneStateString("5,6");
            Assert.Equal([5, 6, 1], s.Tables.m_RNT.Select(r => r!.m_CurCnt));
        },
        ["SpecialWeaponSettingWindow.LoadSpecialWeaponStateString"] = s =>
        {
            // The null row skips the value 3 without shifting the ones after it.
            s.Tables.m_SWT = [new SpecialWeaponTable(), null, new SpecialWeaponTable()];
            s.Window<SpecialWeaponSettingWindow>().LoadSpecialWeaponStateString("2,3,4");
            Assert.Equal(2, s.Tables.m_SWT[0]!.m_CurCnt);
            Assert.Equal(4, s.Tables.m_SWT[2]!.m_CurCnt);
        },
        ["RuneSettingWindow.ClickRuneSettingBtn"] = s =>
        {
            s.Text(206, "no free rune slot");
            var window = s.Window<RuneSettingWindow>();
            var rune = new RuneTable();
            // A full slot list refuses the rune with the text planted above and remembers nothing;
            // once slot 4 is open the same call stores it.
            window.m_TargetCharInvenData = new CharInvenData { m_RuneIndexes = [3, 4, 5, 6, 7] };
            window.ClickRuneSettingBtn(rune);
            Assert.Null(window.m_LastSettingRuneTable);
            Assert.True(s.Log.Contains("no free rune slot"));
            window.m_TargetCharInvenData.m_RuneIndexes[4] = -1;
            window.ClickRuneSettingBtn(rune);
            Assert.Same(rune, window.m_LastSettingRuneTable);
        },
        ["RuneSettingWindow.ClickRuneRemoveBtn"] = s =>
        {
            var window = s.Window<RuneSettingWindow>();
            var rune = new RuneTable();
            // No target hero is set, so the call must record the rune and its slot, and get as far
            // as naming the request, without one.
            window.ClickRuneRemoveBtn(rune, 3);
            Assert.Equal((rune, 3), (window.m_LastRemoveRuneTable, window.m_LastRemoveRuneSettingSlotArrayIndex));
            Assert.True(s.Log.Contains("removerune"));
        },
        ["SpecialWeaponSettingWindow.ClickSpecialWeaponSettingBtn"] = s =>
        {
            var window = s.Window<SpecialWeaponSettingWindow>();
            var weapon = new SpecialWeaponTable();
            // A hero with weapon 4 is refused and the last-set row stays null. With -1, meaning no
            // weapon, the row is remembered.
            window.m_TargetCharInvenData = new CharInvenData { m_SpecialWeaponIndex = 4 };
            window.ClickSpecialWeaponSettingBtn(weapon);
            Assert.Null(window.m_LastSettingSpecialWeaponTable);
            window.m_TargetCharInvenData.m_SpecialWeaponIndex = -1;
            window.ClickSpecialWeaponSettingBtn(weapon);
            Assert.Same(weapon, window.m_LastSettingSpecialWeaponTable);
        },
        ["ShopWindow.RES_BuyGold"] = s =>
        {
            s.Text(100, "bought {0} gold");
            var shop = s.Window<ShopWindow>();
            // A row holds the gold bought in its second field, then the new gold and jewel totals.
            // With two rows the later totals stand, 900 and 6, and the notice for the second
            // purchase says 20 gold. The method returns the result code it was given.
            Assert.Equal("1", shop.RES_BuyGold("1", "0`10`500`7&0`20`900`6&"));
            Assert.Equal((900L, 6L), (Main.m_UserData!.m_GoldController.GetValue(), Main.m_UserData.m_JewelController.GetValue()));
            Assert.True(s.Log.Contains("bought 20 gold"));
            // A code other than success comes with no rows; the code is logged and handed back.
            Assert.Equal("3", shop.RES_BuyGold("3", string.Empty));
            Assert.True(s.Log.Contains("RES_BuyGold 3"));
        },
        ["EquipWindow.CloseWindow"] = s =>
        {
            // Closing the equip window takes two other windows with it, found through Main, so
            // both must be registered there and visible before the call.
            var dress = Main.m_DressMakingWindow = s.Window<DressMakingWindow>();
            var slot = Main.m_EquipSlotWindow = s.Window<EquipSlotWindow>();
            dress.m_isVisible = slot.m_isVisible = true;
            s.Window<EquipWindow>().CloseWindow();
            Assert.False(dress.m_isVisible || slot.m_isVisible);
        },
        ["ItemSlot.SetData"] = s =>
        {
            var slot = ItemCell(s, withName: true);
            // The name stands at position 1 alone, so a cell that read another position would show
            // an empty label.
            var row = new MaterialItemTable { m_Grade = 3, m_ItemImageFileName = "item_7", m_ItemName = ["", "Ore", "", ""], m_CurCnt = 2 };
            // A count of 0 is still written, but the icon turns half grey. Drawing the same cell
            // again with 4 has to bring back white, since cells are reused.
            slot.SetData(row, ItemSlotOpenType.StageResult, 0);
            Assert.Equal(("new_box_3grade", "item_7", "Ore", "0"), (slot.m_GradeBG!.SpriteName, slot.m_ItemImageSprite!.SpriteName, slot.m_ItemNameLabel!.Text, slot.m_ItemCntLabel!.Text));
            Assert.Equal(Color.FromBytes(128, 128, 128, 255), slot.m_ItemImageSprite.Color);
            slot.SetData(row, ItemSlotOpenType.StageResult, 4);
            Assert.Equal(("4", Color.White), (slot.m_ItemCntLabel.Text, slot.m_ItemImageSprite.Color));
            // Here the number passed in is the amount needed, and the owned 2 comes from the row.
            // 2 of 3 is red, while 2 of 2 is green, so having exactly enough counts as enough.
            slot.SetData(row, ItemSlotOpenType.MakingPopUp, 3);
            Assert.Equal("[ff0000]2[-]/3", slot.m_ItemCntLabel.Text);
            slot.SetData(row, ItemSlotOpenType.MakingPopUp, 2);
            Assert.Equal("[00ff00]2[-]/2", slot.m_ItemCntLabel.Text);
            // A count of -1 blanks the label, clearing the text of the draw before.
            slot.SetData(row, ItemSlotOpenType.StageList, -1);
            Assert.Equal(string.Empty, slot.m_ItemCntLabel.Text);

            // A cell without a name label skips it; an empty cell hides its icon.
            var plain = ItemCell(s, withName: false);
            plain.SetData(null, ItemSlotOpenType.StageResult, 5);
            Assert.Equal(("box_1grade", string.Empty, false), (plain.m_GradeBG!.SpriteName, plain.m_ItemCntLabel!.Text, plain.m_ItemImageSprite!.SceneObject.ActiveSelf));
        },
        ["MakingWindow.AddMaterialItem"] = s =>
        {
            // The row sits at position 0 but has index 12, so it must be found by its index. The
            // amount is added, 3 + 4 = 7, and index 99, which has no row, is passed over without
            // an error.
            s.Tables.m_MIT = [new MaterialItemTable { m_iIndex = 12, m_CurCnt = 3 }];
            var window = s.Add<MakingWindow>();
            window.AddMaterialItem(12, 4);
            window.AddMaterialItem(99, 4);
            Assert.Equal(7, s.Tables.m_MIT[0]!.m_CurCnt);
        },
        ["EquipWindow.UpdateWindow"] = s =>
        {
            Main.m_SkillLevelUpWindow = s.Add<SkillLevelUpWindow>();
            // Made visible first, since a window that was hidden from the start would prove
            // nothing about UpdateWindow.
            Main.m_SkillLevelUpWindow.m_isVisible = true;
            s.Add<EquipWindow>().UpdateWindow();
            Assert.False(Main.m_SkillLevelUpWindow.m_isVisible);
        },
        ["RuneSettingWindow.OpenWindow and SpecialWeaponSettingWindow.OpenWindow"] = s =>
        {
            // Both windows are opened for the same hero, and opening the second must not close the
            // first or change its target.
            var hero = new CharInvenData();
            var runes = s.Add<RuneSettingWindow>();
            var weapons = s.Add<SpecialWeaponSettingWindow>();
            runes.OpenWindow(hero);
            weapons.OpenWindow(hero);
            Assert.Equal((true, true), (runes.m_isVisible, weapons.m_isVisible));
            Assert.Equal([hero, hero], new[] { runes.m_TargetCharInvenData, weapons.m_TargetCharInvenData });
        },
    };

    /// <summary>
    /// The scene is bare, so the cell's parts are attached by hand. The name label may be null,
    /// which is how a cell without a name is tested.
    /// </summary>
    private static ItemSlot ItemCell(NeighbourScene s, bool withName)
    {
        var slot = s.Add<ItemSlot>();
        slot.m_GradeBG = s.Add<Sprite>();
        slot.m_ItemImageSprite = s.Add<Sprite>();
        slot.m_ItemCntLabel = s.Add<Label>();
        slot.m_ItemNameLabel = withName ? s.Add<Label>() : null;
        return slot;
    }
}
