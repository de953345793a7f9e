using Platform.Ui;

namespace Client;

/// <summary>The summon window: the summon stones and the instant summons.</summary>
public class SummonWindowManager : GameWindow
{
    /// <summary>The auto-repeat toggle of the instant summon.</summary>
    public Toggle? m_AutoSummonToggle;

    protected override int MainPanelID => 9600;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>Redraws the stone cells with their owned counts.</summary>
    public void UpdateWindow()
    {
    }

    /// <summary>Also closes the summoning animation.</summary>
    public override void CloseWindow()
    {
        Main.m_SummoningWindowManager?.CloseWindow();
        base.CloseWindow();
    }

    protected override void OnInitGUI() => m_AutoSummonToggle = Find<Toggle>(9610);
}
