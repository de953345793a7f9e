namespace Client;

/// <summary>The hero card window.</summary>
public class CharCardWindow : GameWindow
{
    public CharCardInfoSlot? m_CharCardInfoSlot;

    /// <summary>The card was opened over the stage result window and hands back to it when it closes.</summary>
    public bool m_ResultOpen;

    protected override int MainPanelID => 9400;

    /// <summary>The hero the card shows.</summary>
    public CharInvenData? m_pCharInvenData;

    /// <summary>Opens the card on a hero record; effect 1 plays the card effect, story 1 shows the hero's story.</summary>
    public void OpenWindow(CharInvenData _pCharInvenData, int _ShowBitEffect, int _ShowStory)
    {
        m_pCharInvenData = _pCharInvenData;
        ShowWindow();
    }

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
