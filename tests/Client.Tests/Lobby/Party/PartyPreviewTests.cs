/*
 * Opens the party window for several battle kinds and reads back what it shows of the enemy, the
 * map and the pet. The constructor adds two monster groups, 9901 and 9902, to the loaded tables,
 * and the tests point hand-made stage rows at them, so the expected enemies do not depend on
 * shipped stages. Enemies reads the visible enemy cells afresh whenever it is enumerated, which
 * lets a test reopen the window and check again.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Lobby.Party;

using Client.Data;
using Client.Modes.Competitive;
using Client.Modes.Competitive.Pvp;
using Client.Social.Friends;
using Client.Stage;

/// <summary>What the party window shows of the coming battle: enemies, their level, the map, the pet and the labels.</summary>
[Collection("Client")]
public sealed class PartyPreviewTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public PartyPreviewTests(DevServerFixture server)
    {
        _s = new SignedInScene(server, SignedInScene.PartyPlayer);
        // Group 9901 repeats 1001 and 1002 and holds five distinct monsters over two lines, one
        // more than the four cells can show. In group 9902, 777 stands for a monster that the
        // tables do not know.
        var group = new MonsterGroupTable { m_iIndex = 9901 };
        group.m_MonsterLines.Add(new MGTLine { m_MonsterIndexes = [1001, 1001, 1002] });
        group.m_MonsterLines.Add(new MGTLine { m_MonsterIndexes = [1003, 1002, 1004, 1005] });
        _s.Tables.m_MGT = [.. _s.Tables.m_MGT!, group, new MonsterGroupTable { m_iIndex = 9902, m_MonsterLines = [new MGTLine { m_MonsterIndexes = [1001, 777, 1002] }] }];
    }

    public void Dispose()
    {
        // The elite normal test raises this flag on the stage held by the static Main, so it is
        // lowered before the scene goes.
        Main.m_Stage!.m_isEliteNormalDungeon = false;
        _s.Dispose();
    }

    [Fact]
    public void The_first_four_distinct_monsters_show_at_the_stage_level_and_elite_normal_raises_it()
    {
        var stage = new StageStateTable { m_Floor = 11, m_WMTCategory = 1, m_iMGT_Index = 9901, m_iMonsterLevel = 100, m_UseMapIndex = 3 };
        _s.Open(StageType.Normal, 1, stage);

        // Read line by line without repeats, the group gives 1001, 1002, 1003, 1004, 1005; the
        // fifth finds no cell.
        Assert.Equal([1001, 1002, 1003, 1004], Enemies().Select(e => e!.m_CharIndex));
        // A preview hero carries experience rather than a level, so the level is worked back from
        // it.
        Assert.All(Enemies(), e => Assert.Equal(100, _s.Heroes.GetLevel(e!.m_CurExp)));
        Assert.Equal("BattleMap3", _s.Window.m_UIPanelSortOrderController!.SceneObject.Children.Single().Name);
        Assert.Equal("주는 데미지 x1.0\n받는 데미지 x1.0", _s.Client.Label(14534));

        Main.m_Stage!.m_isEliteNormalDungeon = true;
        Main.m_BattleManager!.m_EleteDungeonAddLevel = 300;
        _s.Open(StageType.Normal, 1, stage);
        // 590 is more than the 400 that stage level and added level make together, so the added
        // level is not the only raise in this mode.
        Assert.All(Enemies(), e => Assert.Equal(590, _s.Heroes.GetLevel(e!.m_CurExp)));
        // The second opening must replace the map figure; a leftover from the first would make two
        // children.
        Assert.Single(_s.Window.m_UIPanelSortOrderController!.SceneObject.Children);
    }

    [Fact]
    public void The_world_boss_shows_once_and_an_unknown_monster_leaves_its_cell_empty()
    {
        Main.m_WorldBossWindow!.m_WorldBossLevel = 2;
        _s.Open(StageType.WorldBoss, stage: new StageStateTable { m_iMGT_Index = 9901, m_iMonsterLevel = 1 });
        // The boss comes from the world boss row of level 2, and the stage's group 9901 is
        // ignored.
        Assert.Equal([_s.Tables.Find_WBT_Table(2)!.m_BossIndex], Enemies().Select(e => e!.m_CharIndex));

        _s.Open(StageType.GuildBoss, stage: new StageStateTable { m_iMGT_Index = 9902, m_iMonsterLevel = 1 });
        // The unknown 777 keeps its place, so 1002 stays in the third cell instead of moving up.
        // The fourth is hidden because the group has only three entries.
        Assert.Equal([true, false, true, false], _s.Window.m_EnemyCharSlot.Select(c => c!.SceneObject.ActiveSelf));
        Assert.Equal(1002, _s.Window.m_EnemyCharSlot[2]!.m_pCharInvenData!.m_CharIndex);
    }

    [Fact]
    public void A_pvp_seat_places_its_heroes_by_the_players_party_and_reads_their_groups_only_when_complete()
    {
        // Hero records are split by a bar and their fields by commas, with the unique index first.
        // Record 9 has its four buff indexes in fields five to eight and its skill level, 5, in
        // the eighteenth. Record 7 stops after three buff indexes, and the remaining records are
        // malformed or belong to no party position.
        var player = new FriendData
        {
            m_UserID = "rival",
            m_CurSelectedChar = "-1,7,-1,9",
            m_strChar4Infos = "9,3,500,4,1,2,3,4,10,20,30,40,-1,-2,-2,-2,-2,5,-1|7,5,100,3,1,2,3|8,9999,0,1|x,y|",
        };
        _s.Window.m_pNewPVPCharSlot = new NewPVPCharSlot { m_UserData = player, m_iSlotIndex = 2 };

        _s.Open(StageType.PVP);

        var cells = _s.Window.m_EnemyCharSlot;
        // Unlike the monster previews, a seat keeps its empty positions visible, with no hero data
        // in them.
        Assert.All(cells, c => Assert.True(c!.SceneObject.ActiveSelf));
        Assert.Equal([null, 7, null, 9], cells.Select(c => c!.m_pCharInvenData?.m_UniqueIndex));
        Assert.Equal([1, 2, 3, 4], cells[3]!.m_pCharInvenData!.m_BuffIndex);
        Assert.Equal(5, cells[3]!.m_pCharInvenData!.m_SkillLevel);
        // Three of four buff indexes are not taken over in part; the hero keeps the defaults of a
        // new CharInvenData.
        Assert.Equal(new CharInvenData().m_BuffIndex, cells[1]!.m_pCharInvenData!.m_BuffIndex);
        // The seat's slot index travels to the battle as the level index of the start info.
        Assert.Equal(2, Main.m_BattleManager!.m_ClientStageStartInfo.iLevelIndex);
    }

    [Fact]
    public void A_pet_shows_its_figure_and_a_stat_line_per_passive()
    {
        var pet = _s.Tables.Find_PET_Table(2)!;
        // A passive type of -1 must give an empty line in its own place, not move later lines up.
        pet.m_PassiveType[1] = -1;
        _s.Data.iSelectedPetIndex = 2;
        _s.Data.m_SelectedLanguageIndex = 1;

        _s.Window.UpdatePetImage();

        Assert.Equal(pet.m_PetModelName, _s.Window.m_InGUICharSortingController!.SceneObject.Children.Single().Name);
        Assert.Equal(["- Attack +2%", string.Empty, string.Empty], _s.Window.m_StatLabel.Select(l => l!.Text));
    }

    /// <summary>
    /// Lazy: the cells are read at enumeration, so a call made after reopening sees the new
    /// enemies. Hidden cells are left out, but a visible cell without a hero yields null.
    /// </summary>
    private IEnumerable<CharInvenData?> Enemies() =>
        _s.Window.m_EnemyCharSlot.Where(c => c!.SceneObject.ActiveSelf).Select(c => c!.m_pCharInvenData);
}
