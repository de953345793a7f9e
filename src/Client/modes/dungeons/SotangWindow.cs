namespace Client.Modes.Dungeons;

using Client.Data;
using Client.Ui;

/// <summary>The sweep window.</summary>
public class SotangWindow : GameWindow
{
    /// <summary>The stage to sweep.</summary>
    public StageStateTable? m_pSST;

    protected override int MainPanelID => 14800;

    /// <summary>Opens the sweep dialog for that stage.</summary>
    public void OpenWindow(StageStateTable? _pSST)
    {
        m_pSST = _pSST;
        ShowWindow();
    }
}
