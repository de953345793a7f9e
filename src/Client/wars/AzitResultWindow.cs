/*
 * Leads back from a battle's result to the territory map, then the area last shown.
 */
namespace Client.Wars;

/// <summary>The result of a territory war battle.</summary>
public class AzitResultWindow : WarResultWindow
{
    protected override int MainPanelID => 6500;

    protected override void ReopenArea()
    {
        Main.m_AzitMapWindow?.OpenWindow();
        // With no area held, only the map reopens.
        if (Main.m_AzitInfoWindow is { m_pCurAZT: { } area } info)
        {
            info.OpenWindow(area);
        }
    }
}
