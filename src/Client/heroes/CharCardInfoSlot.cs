namespace Client;

/// <summary>The info panel of one hero: the card window's, the inn's side panel and the storehouse's.</summary>
public class CharCardInfoSlot : HeroFigurePanel
{
    // Jewels per card piece when a passive re-roll is paid with jewels.
    private const int JewelsPerPiece = 500;

    /// <summary>The hero the panel shows.</summary>
    public CharInvenData? m_pCharInvenData;

    /// <summary>The hero-table row whose card pieces pay a passive re-roll, and how many it takes.</summary>
    public int m_iCharCardIndex = -1;
    public int m_iNeedPieceCnt = 20;

    /// <summary>Asks whether to change the hero's passive for jewels.</summary>
    public void ClickChangePassiveBtn()
    {
        if (Main.m_MessageBoxManager is not { } box || m_pCharInvenData is null)
        {
            return;
        }

        box.m_ChangePassiveTargetChar = m_pCharInvenData;
        box.Add_Message(GameMessageType.ChangePassive, ErrorList.GetErrorText(342));
    }

    /// <summary>Asks whether to raise the hero's passive; a hero without one gets a notice instead.</summary>
    public void ClickPassiveLevelUpBtn()
    {
        if (Main.m_MessageBoxManager is not { } box || m_pCharInvenData is null)
        {
            return;
        }

        if (m_pCharInvenData.m_PassiveIndex == -1)
        {
            FloatingNotice.PostText(344);
            return;
        }

        box.m_UpgradePassiveTargetChar = m_pCharInvenData;
        box.Add_Message(GameMessageType.PassiveLevelUp, ErrorList.GetErrorText(343));
    }

    /// <summary>Confirmed in the message box: re-rolls the passive for card pieces.</summary>
    public void ClickPassiveResetOKMessageBtn()
    {
        if (m_pCharInvenData is not null && Main.m_INNWindowManager is { } inn)
        {
            inn.StartRoutine(inn.REQ_passivereset(m_pCharInvenData, m_iCharCardIndex, m_iNeedPieceCnt));
        }
    }

    /// <summary>Confirmed in the message box: re-rolls the passive for jewels when there are enough; otherwise a notice.</summary>
    public void ClickPassiveRubyResetOKMessageBtn()
    {
        if (m_pCharInvenData is null || Main.m_INNWindowManager is not { } inn)
        {
            return;
        }

        if (Main.m_UserData?.m_JewelController.isEnoughValue((long)m_iNeedPieceCnt * JewelsPerPiece) != true)
        {
            FloatingNotice.PostText(123);
            return;
        }

        inn.StartRoutine(inn.REQ_passiverubyreset(m_pCharInvenData, m_iCharCardIndex, m_iNeedPieceCnt));
    }
}
