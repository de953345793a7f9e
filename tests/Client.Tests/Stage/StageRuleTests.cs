/*
 * Pins the rules that turn a front line into a wave line and an area index into a title, and the
 * fallback for a room without a current row. The rooms are plain objects made with new, so no
 * engine, scene or server takes part.
 */
namespace Client.Tests.Stage;

using Client.Data;
using Client.Stage;

/// <summary>The room's table rules: wave widths by battle kind and area titles by difficulty.</summary>
public sealed class StageRuleTests
{
    [Theory]
    [InlineData(StageType.Normal, 0f, 0)]
    [InlineData(StageType.Normal, 1899f, 0)]
    [InlineData(StageType.Normal, 1900f, 1)]
    [InlineData(StageType.Normal, 4000f, 2)]
    [InlineData(StageType.TestTower, 3800f, 2)]
    [InlineData(StageType.Raid, 0f, -1)]
    [InlineData(StageType.Raid, 1f, 0)]
    [InlineData(StageType.Raid, 1999f, 0)]
    [InlineData(StageType.Raid, 2000f, 1)]
    [InlineData(StageType.DayDungeon, 999f, 0)]
    [InlineData(StageType.RubyDungeon, 1500f, 2)]
    public void The_wave_line_is_the_front_line_over_the_kinds_width(StageType kind, float front, int line) =>
        Assert.Equal(line, Stage.WaveLine(kind, front));

    /// <summary>
    /// Fourteen areas share a difficulty, so index / 14 picks the tag: 13 gives 0 (E), 14 gives 1
    /// (N), 41 gives 2 (H), 42 gives 3 (H2) and 56 gives 4 (HC).
    /// </summary>
    [Theory]
    [InlineData(0, false, "[E] Meadow")]
    [InlineData(13, false, "[E] Meadow")]
    [InlineData(14, false, "[N] Meadow")]
    [InlineData(41, false, "[H] Meadow")]
    [InlineData(42, false, "[H2] Meadow")]
    [InlineData(56, true, "[HC] Meadow-정예")]
    public void An_areas_title_names_its_difficulty_and_the_elite_copy(int area, bool elite, string title)
    {
        var room = new Stage { m_isEliteNormalDungeon = elite };
        var row = new WorldMapTable { m_Index = area };
        // Fills every name entry, so the title does not depend on which one the room reads.
        Array.Fill(row.m_Name, "Meadow");
        Assert.Equal(title, room.GetNormalStageNameWMT(row));
    }

    [Fact]
    public void Without_a_row_the_current_stage_is_a_fresh_default_every_time()
    {
        var room = new Stage();
        var first = room.GetCurStageTable();
        Assert.Equal((0, 1), (first.m_Floor, first.m_iMonsterLevel));
        // A new object per call means that a caller who changes the default row cannot affect the
        // next caller.
        Assert.NotSame(first, room.GetCurStageTable());
        Assert.Null(room.FindNextStage());
    }
}
