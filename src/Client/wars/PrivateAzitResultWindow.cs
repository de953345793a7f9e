namespace Client.Wars;

/// <summary>The result of a private territory war battle.</summary>
public class PrivateAzitResultWindow : WarResultWindow
{
    protected override int MainPanelID => 12400;

    protected override void ReopenArea()
    {
        Main.m_PrivateAzitMapWindow?.OpenWindow();
        if (Main.m_PrivateAzitInfoWindow is { m_pCurAZT: { } area } info)
        {
            info.OpenWindow(area);
        }
    }
}
