using Platform.SceneDescription;

namespace Client.Modes.Dungeons;

/// <summary>The result of an infinity dungeon run: the rank and points the server gave it.</summary>
[Button(7551, nameof(ClickLobbyBtn))]
public class InfinityDungeonResultWindow : StandingResultWindow
{
    protected override int MainPanelID => 7550;

    public void OpenWindow(InfinityDungeonBossData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Show(record.m_iCurRanking, record.m_AttackPoint);
    }
}
