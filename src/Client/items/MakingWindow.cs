namespace Client;

/// <summary>The crafting room.</summary>
public class MakingWindow : GameWindow
{
    /// <summary>The crafting room's pop-up, which the back key closes before the room.</summary>
    public MakingPopUpWindow? m_MakingPopUpWindow;

    protected override int MainPanelID => 2700;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>Credits won materials and shows the gain; the total is not recounted. An unknown material is logged and changes nothing.</summary>
    public void AddMaterialItem(int _ItemIndex, int _AddCnt)
    {
        if (Main.m_GameTableManager?.Find_MIT_Table(_ItemIndex) is { } row)
        {
            row.m_CurCnt += _AddCnt;
            Main.m_RewardTextManager?.AddMITItem(_ItemIndex, _AddCnt);
        }
        else
        {
            Platform.Logging.Log.Warning("Material " + _ItemIndex + " is not in the material table; its count was not changed.");
        }
    }

    protected override void OnInitGUI() =>
        m_MakingPopUpWindow ??= SceneObject.GetComponentInChildren<MakingPopUpWindow>(includeInactive: true);
}
