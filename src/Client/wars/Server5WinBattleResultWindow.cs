/*
 * Reopens the five-win map, then the area window on the area it still holds.
 */
namespace Client.Wars;

/// <summary>The result of a five-win server battle.</summary>
public class Server5WinBattleResultWindow : WarResultWindow
{
    protected override int MainPanelID => 12700;

    protected override void ReopenArea()
    {
        Main.m_Server5WinBattleMapWindow?.OpenWindow();
        // With no area held, only the map opens.
        if (Main.m_Server5WinBattleInfoWindow is { m_pCurAZT: { } area } info)
        {
            info.OpenWindow(area);
        }
    }
}
