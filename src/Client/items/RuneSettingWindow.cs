namespace Client;

/// <summary>Setting, removing and unlocking the rune slots of one hero.</summary>
public class RuneSettingWindow : GameWindow
{
    public BeforeChar? m_TargetCharSlot;

    /// <summary>The hero whose runes are shown.</summary>
    public CharInvenData? m_TargetCharInvenData;

    /// <summary>The rune of the setting request in flight.</summary>
    public RuneTable? m_LastSettingRuneTable;

    /// <summary>The rune and slot of the removal request in flight.</summary>
    public RuneTable? m_LastRemoveRuneTable;
    public int m_LastRemoveRuneSettingSlotArrayIndex;

    /// <summary>The slot of the unlock request in flight.</summary>
    public int m_LastUnLockSlotArrayIndex;

    protected override int MainPanelID => 10600;

    /// <summary>Opens the window on a hero.</summary>
    public void OpenWindow(CharInvenData _pTargetCharInvenData)
    {
        m_TargetCharInvenData = _pTargetCharInvenData;
        ShowWindow();
    }

    /// <summary>Sets a rune when the hero has a free slot (the server picks it); otherwise a notice says there is none.</summary>
    public void ClickRuneSettingBtn(RuneTable _pRNT)
    {
        if (m_TargetCharInvenData is null || Array.IndexOf(m_TargetCharInvenData.m_RuneIndexes, CharInvenData.EmptySlot) < 0)
        {
            FloatingNotice.PostText(206);
            return;
        }

        m_LastSettingRuneTable = _pRNT;
        StartRoutine("REQ_SettingRune");
    }

    /// <summary>Remembers the rune and slot, then starts the removal request.</summary>
    public void ClickRuneRemoveBtn(RuneTable _pRNT, int _iSlotIndex)
    {
        m_LastRemoveRuneTable = _pRNT;
        m_LastRemoveRuneSettingSlotArrayIndex = _iSlotIndex;
        StartRoutine("REQ_RemoveRune");
    }

    /// <summary>Remembers the slot, then starts the unlock request.</summary>
    public void ClickRuneSlotUnLockBtn(int _iSlotIndex)
    {
        m_LastUnLockSlotArrayIndex = _iSlotIndex;
        StartRoutine("REQ_RuneSlotUnLock");
    }

    /// <summary>Also closes the rune enchant pop-up.</summary>
    public override void CloseWindow()
    {
        Main.m_EnchantRuneWindow?.CloseWindow();
        base.CloseWindow();
    }

    protected override void OnInitGUI() => m_TargetCharSlot = Find<BeforeChar>(10630);
}
