
namespace Client.Tests.Items.Equipment;

using Client.Data;
using Client.Items;

/// <summary>The shipped recipes: every equipment and costume line can be made level by level, and each
/// material it needs has a campaign stage that drops it first, for the cell's drop-stage shortcut.</summary>
[Collection("Client")]
public sealed class RecipeSampleDataTests : IDisposable
{
    private readonly TableTestEngine _t = new(shippedResources: true);

    public RecipeSampleDataTests()
    {
        Assert.True(T.LoadStartupTables());
        Assert.True(T.LoadGameTable());
    }

    private GameTableManager T => _t.Tables;

    // Line (class and part) and the most materials one level of it may need.
    public static TheoryData<ArmyType, int, int> Lines()
    {
        var lines = new TheoryData<ArmyType, int, int>();
        foreach (var army in new[] { ArmyType.Knight, ArmyType.Archer, ArmyType.Magician, ArmyType.Healer })
        {
            for (var part = 0; part < 4; part++)
            {
                lines.Add(army, part, 3);
            }
        }

        lines.Add(ArmyType.Pet, 0, 3);
        lines.Add(ArmyType.Princess, 0, 8);
        lines.Add(ArmyType.Pavrodel, 0, 3);
        return lines;
    }

    public void Dispose() => _t.Dispose();

    [Theory]
    [MemberData(nameof(Lines))]
    public void Every_line_has_levels_0_to_9_whose_materials_a_campaign_stage_drops_first(ArmyType army, int part, int mostItems)
    {
        var cell = _t.Engine.Scene.CreateObject("cell").AddComponent<ItemSlot>();
        for (var level = 0; level <= 9; level++)
        {
            var row = T.Find_NextOrPreMIX_Table(army, part, level);
            Assert.True(row is not null, army + " part " + part + " has no level " + level);
            Assert.InRange(row.m_NeedItemsIndex.Length, 1, mostItems);
            Assert.All(row.m_NeedItemsCnt, c => Assert.True(c >= 1, "recipe " + row.m_iIndex));

            // A worn dress brings the princess into battle through the hero row it names.
            Assert.True(army != ArmyType.Princess || T.Find_CHT_Table(row.m_iResultTypeArryIndex)?.m_ArmyType == (int)ArmyType.Princess, "dress " + row.m_iIndex);
            foreach (var item in row.m_NeedItemsIndex)
            {
                cell.m_pMIT = T.Find_MIT_Table(item);
                var stage = cell.FindMITFirstStage();
                Assert.True(stage is not null && T.Find_WMT_Table(stage.m_WMTCategory) is not null, "no campaign stage drops material " + item + " first");
            }
        }
    }
}
