/*
 * Leads back from the result to the map and the area last opened.
 */
namespace Client.Wars;

/// <summary>The result of a clan server battle.</summary>
public class ServerBattleResultWindow : WarResultWindow
{
    protected override int MainPanelID => 11600;

    protected override void ReopenArea()
    {
        Main.m_ServerBattleMapWindow?.OpenWindow();
        if (Main.m_ServerBattleInfoWindow is { m_pCurAZT: { } area } info)
        {
            // Empties the window and requests the area again.
            info.OpenWindow(area);
        }
    }
}
