namespace Client;

/// <summary>The hero card window.</summary>
public class CharCardWindow : GameWindow
{
    public CharCardInfoSlot? m_CharCardInfoSlot;

    /// <summary>The card was opened over the stage result window and hands back to it when it closes.</summary>
    public bool m_ResultOpen;

    protected override int MainPanelID => 9400;

    /// <summary>Also closes its info panel; a card opened over the stage result reopens that window.</summary>
    public override void CloseWindow()
    {
        m_CharCardInfoSlot?.CloseWindow();
        base.CloseWindow();
        if (m_ResultOpen)
        {
            m_ResultOpen = false;
            Main.m_StageResultWindow?.OpenWindow();
        }
    }

    protected override void OnInitGUI() => m_CharCardInfoSlot = Find<CharCardInfoSlot>(9401);
}
