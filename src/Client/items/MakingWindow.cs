namespace Client;

/// <summary>The crafting room.</summary>
public class MakingWindow : GameWindow
{
    /// <summary>The crafting room's pop-up, which the back key closes before the room.</summary>
    public MakingPopUpWindow? m_MakingPopUpWindow;

    protected override int MainPanelID => 2700;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    protected override void OnInitGUI() =>
        m_MakingPopUpWindow ??= SceneObject.GetComponentInChildren<MakingPopUpWindow>(includeInactive: true);
}
