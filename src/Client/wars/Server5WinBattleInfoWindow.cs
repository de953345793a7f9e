namespace Client;

/// <summary>An area of the five-win server battle.</summary>
public class Server5WinBattleInfoWindow : WarInfoWindow
{
    /// <summary>True once the player is registered for the battle.</summary>
    public bool m_isRegistered;

    protected override int MainPanelID => 12800;

    /// <summary>The party window's enter: an unregistered player is told so.</summary>
    public void ClickAttackBtn()
    {
        if (!m_isRegistered)
        {
            FloatingNotice.PostText(20568);
            return;
        }

        StartRoutine(ModeNotBuilt.Refuse("five-win server battle", "startazit"));
    }
}
