/*
 * Runs a table of small examples, one per operation, through a single theory. Operations hands the
 * dictionary keys to xUnit, and Operation_matches_its_example looks the key up and runs its
 * delegate on a NeighbourScene created for that case alone. The delegates build only the controls
 * they need, call the operation and compare the visible result. Some of them write Main's static
 * window fields, so the class shares the "Client" collection, whose tests do not run in parallel
 * with each other.
 */
using Platform.Rendering;
using Platform.Ui;

namespace Client.Tests.Items;

using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;
using Client.Social;

/// <summary>The neighbour operations the battle, the stage flow and hero management call, each against its line's example.</summary>
[Collection("Client")]
public sealed class BattleNeighbourOperationTests
{
    /// <summary>
    /// The key serves both as the test's displayed name and as the way back to its delegate, so a
    /// new entry becomes a test without further wiring.
    /// </summary>
    private static readonly Dictionary<string, Action<NeighbourScene>> Cases = new()
    {
        ["ItemSlot.SetData"] = s =>
        {
            var slot = ItemCell(s, withName: true);
            // Only position 1 of the names is filled, so "Ore" on the label proves which entry is
            // read. The held count of 2 differs from the counts passed below, which tells the two
            // sources apart.
            var row = new MaterialItemTable { m_Grade = 3, m_ItemImageFileName = "item_7", m_ItemName = ["", "Ore", "", ""], m_CurCnt = 2 };
            // In a stage result the passed count is printed, not the held one: 0 gives "0" with a
            // grey icon, and 4 gives "4" with a white one.
            slot.SetData(row, ItemSlotOpenType.StageResult, 0);
            Assert.Equal(("new_box_3grade", "item_7", "Ore", "0"), (slot.m_GradeBG!.SpriteName, slot.m_ItemImageSprite!.SpriteName, slot.m_ItemNameLabel!.Text, slot.m_ItemCntLabel!.Text));
            Assert.Equal(Color.FromBytes(128, 128, 128, 255), slot.m_ItemImageSprite.Color);
            slot.SetData(row, ItemSlotOpenType.StageResult, 4);
            Assert.Equal(("4", Color.White), (slot.m_ItemCntLabel.Text, slot.m_ItemImageSprite.Color));
            // The making pop-up prints held over needed. Holding 2 of 3 is red, while 2 of 2 is
            // green, so an exact match counts as enough.
            slot.SetData(row, ItemSlotOpenType.MakingPopUp, 3);
            Assert.Equal("[ff0000]2[-]/3", slot.m_ItemCntLabel.Text);
            slot.SetData(row, ItemSlotOpenType.MakingPopUp, 2);
            Assert.Equal("[00ff00]2[-]/2", slot.m_ItemCntLabel.Text);
            // A count of -1 must empty the label that the previous call filled, because the same
            // cell is drawn again.
            slot.SetData(row, ItemSlotOpenType.StageList, -1);
            Assert.Equal(string.Empty, slot.m_ItemCntLabel.Text);

            // A cell without a name label skips it; an empty cell hides its icon.
            var plain = ItemCell(s, withName: false);
            plain.SetData(null, ItemSlotOpenType.StageResult, 5);
            Assert.Equal(("box_1grade", string.Empty, false), (plain.m_GradeBG!.SpriteName, plain.m_ItemCntLabel!.Text, plain.m_ItemImageSprite!.SceneObject.ActiveSelf));
        },
        ["SummonStoneSlot.SetData"] = s =>
        {
            var slot = s.Add<SummonStoneSlot>();
            slot.m_GradeBG = s.Add<Sprite>();
            slot.m_SummonStonSprite = s.Add<Sprite>();
            slot.m_SummonStoneCntLabel = s.Add<Label>();
            var row = new SummonStoneTable { m_iIndex = 2, m_CurCnt = 9 };
            // A count of -1 falls back to the held 9, whereas the later 4 is printed as given.
            // Index 2 yields the sprite names ending in 3 and "3grade", one above the index.
            slot.SetData(row, -1);
            Assert.Equal(("new_box_3grade", "item_feather_3", "9"), (slot.m_GradeBG.SpriteName, slot.m_SummonStonSprite.SpriteName, slot.m_SummonStoneCntLabel.Text));
            slot.SetData(row, 4);
            Assert.Equal("4", slot.m_SummonStoneCntLabel.Text);
        },
        ["MakingWindow.AddMaterialItem"] = s =>
        {
            s.Tables.m_MIT = [new MaterialItemTable { m_iIndex = 12, m_CurCnt = 3 }];
            var window = s.Add<MakingWindow>();
            window.AddMaterialItem(12, 4);
            // No row has index 99, so this call must pass without throwing and leave row 12 at 3 +
            // 4 = 7.
            window.AddMaterialItem(99, 4);
            Assert.Equal(7, s.Tables.m_MIT[0]!.m_CurCnt);
        },
        ["INNWindowManager.isChangeCharExistChange"] = s =>
        {
            var inn = s.Add<INNWindowManager>();
            // Called first with the flag down and then with it up: it must not raise the flag
            // itself, and must lower one that is set.
            inn.isChangeCharExistChange();
            Assert.False(inn.m_isChangeData);
            inn.m_isChangeData = true;
            inn.isChangeCharExistChange();
            Assert.False(inn.m_isChangeData);
        },
        ["EquipWindow.UpdateWindow"] = s =>
        {
            Main.m_SkillLevelUpWindow = s.Add<SkillLevelUpWindow>();
            // The window is made visible first, as otherwise the final assertion would hold even
            // if UpdateWindow did nothing.
            Main.m_SkillLevelUpWindow.m_isVisible = true;
            s.Add<EquipWindow>().UpdateWindow();
            Assert.False(Main.m_SkillLevelUpWindow.m_isVisible);
        },
        ["ChatWindow.OpenWindow"] = s =>
        {
            Main.m_Clan_ClanChatting_Window = s.Add<Clan_ClanChatting_Window>();
            Main.m_ServerChatting_Window = s.Add<ServerChatting_Window>();
            // Both chat windows start visible, so the expected result shows that opening
            // ChatWindow hides the two of them.
            Main.m_Clan_ClanChatting_Window.m_isVisible = Main.m_ServerChatting_Window.m_isVisible = true;
            var chat = s.Add<ChatWindow>();
            chat.OpenWindow();
            Assert.Equal((true, false, false), (chat.m_isVisible, Main.m_Clan_ClanChatting_Window.m_isVisible, Main.m_ServerChatting_Window.m_isVisible));
        },
        ["CharNoticeWindow.OpenWindow"] = s =>
        {
            var board = s.Add<CharNoticeWindow>();
            // Leftovers of an earlier visit: opening the board has to reset both values to 0, not
            // just replace the hero.
            board.m_NoticeType = 2;
            board.m_LineCnt = 30;
            var hero = new CharInvenData { m_CharIndex = 5 };
            board.OpenWindow(hero);
            Assert.Equal((0, 0, true), (board.m_NoticeType, board.m_LineCnt, board.m_isVisible));
            Assert.Same(hero, board.m_pCharInvenData);
        },
        ["RuneSettingWindow.OpenWindow and SpecialWeaponSettingWindow.OpenWindow"] = s =>
        {
            var hero = new CharInvenData();
            var runes = s.Add<RuneSettingWindow>();
            var weapons = s.Add<SpecialWeaponSettingWindow>();
            runes.OpenWindow(hero);
            weapons.OpenWindow(hero);
            Assert.Equal((true, true), (runes.m_isVisible, weapons.m_isVisible));
            Assert.Equal([hero, hero], new[] { runes.m_TargetCharInvenData, weapons.m_TargetCharInvenData });
        },
    };

    public static TheoryData<string> Operations => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_matches_its_example(string operation)
    {
        using var scene = new NeighbourScene();
        Cases[operation](scene);
    }

    /// <summary>
    /// Fills in the widgets that SetData draws on. With withName false the name label stays null,
    /// which is the case SetData has to tolerate.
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
