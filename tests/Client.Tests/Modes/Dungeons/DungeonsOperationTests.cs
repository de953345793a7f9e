/*
 * Holds worked examples for single dungeon window operations, keyed by "Window.Method". Each
 * action receives a scene, sets up the state its operation reads, calls it and asserts the
 * outcome. The class passes itself to its generic base and exposes the table as a static member,
 * so the cases can be read without an instance.
 */
namespace Client.Tests.Modes.Dungeons;

using Client.Data;
using Client.Items;
using Client.Modes.Dungeons;
using Client.Stage;

/// <summary>Operations of the dungeon modes built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class DungeonsOperationTests : OperationExampleTests<DungeonsOperationTests>, IOperationCases
{
    /// <summary>
    /// The table is built once and shared, so an action keeps its state in the scene it is given or
    /// in Main.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["DayDungeonWindow.EnterStage"] = s =>
        {
            var stage = Main.m_Stage = s.Add<Stage>();
            var row = new StageStateTable { m_Floor = 8003 };
            s.Tables.m_SST = [row];
            Main.m_UserData!.m_CurDay = 3;
            s.Window<DayDungeonWindow>().EnterStage();
            Assert.Equal(StageType.DayDungeon, stage.m_StageType);
            Assert.Same(row, stage.m_CurSST);
            Assert.Equal((1004, 102, 1030, "DayDungeon"), (row.m_iMGT_Index, row.m_UseMapIndex, row.m_iMonsterLevel, row.m_StageName));
        },
        ["SotangResultWindow.CloseWindow"] = s =>
        {
            // Closing the result must leave the equipment window as it was: closed in the first
            // pass, open in the second.
            var equip = Main.m_EquipWindow = s.Window<EquipWindow>();
            var result = s.Window<SotangResultWindow>();
            result.m_isVisible = true;
            result.CloseWindow();
            Assert.False(result.m_isVisible);
            Assert.False(equip.m_isVisible);

            equip.OpenWindow();
            result.m_isVisible = true;
            result.CloseWindow();
            Assert.True(equip.m_isVisible);
        },
        ["TestTowerRevivalWindow.OpenWindow"] = s =>
        {
            var window = s.Window<TestTowerRevivalWindow>();
            window.OpenWindow();
            Assert.True(window.m_isVisible);
        },
    };
}
