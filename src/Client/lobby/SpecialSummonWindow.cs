using Platform.Ui;

namespace Client;

/// <summary>The special summon window.</summary>
public class SpecialSummonWindow : GameWindow
{
    /// <summary>The auto-repeat toggle of the special summon.</summary>
    public Toggle? m_AutoSummonToggle;

    protected override int MainPanelID => 1800;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    protected override void OnInitGUI() => m_AutoSummonToggle = Find<Toggle>(1804);
}
