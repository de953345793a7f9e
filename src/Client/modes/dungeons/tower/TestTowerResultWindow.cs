using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Tower;

using Client.Stage;

/// <summary>The result of a test tower run: the rank and the floor the server kept.</summary>
public class TestTowerResultWindow : StandingResultWindow
{
    // The floor's reward labels come with the layout; nothing writes them.
    [Widget(14111)]
    public Label? m_EnchantStoneLabel;

    [Widget(14112)]
    public Label? m_GoldLabel;

    [Widget(14113)]
    public Label? m_RuneStoneLabel;

    protected override int MainPanelID => 14100;

    protected override string PointText(StandingRecord record) =>
        TestTowerRankingSlot.FloorText(record is TestTowerBossData tower ? tower.m_AttackPoint : 0);
}
