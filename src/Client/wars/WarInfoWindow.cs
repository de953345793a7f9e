namespace Client;

/// <summary>The info window of one area of a territory or server war, opened over the war's map.</summary>
public abstract class WarInfoWindow : GameWindow
{
    /// <summary>Also resets the world map's focus.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_WorldMapWindow?.SetResetFocus();
    }
}
