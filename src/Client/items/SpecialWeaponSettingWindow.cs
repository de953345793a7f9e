namespace Client;

/// <summary>Setting the special weapon of one hero; it also holds the owned counts of the weapons.</summary>
public class SpecialWeaponSettingWindow : GameWindow
{
    /// <summary>The in-figure weapon sprite of each weapon category: category c at c - 1 (set on the scene).</summary>
    public string[] WeaponSprites = [];

    public BeforeChar? m_TargetCharSlot;

    /// <summary>The hero whose weapon is set.</summary>
    public CharInvenData? m_TargetCharInvenData;
    public SpecialWeaponTable? m_LastSettingSpecialWeaponTable;
    public SpecialWeaponTable? m_LastRemoveSpecialWeaponTable;

    protected override int MainPanelID => 11200;

    /// <summary>Opens the window on a hero.</summary>
    public void OpenWindow(CharInvenData _pTargetCharInvenData)
    {
        m_TargetCharInvenData = _pTargetCharInvenData;
        ShowWindow();
    }

    /// <summary>Sets a weapon, only on a hero that carries none.</summary>
    public void ClickSpecialWeaponSettingBtn(SpecialWeaponTable _pSWT)
    {
        if (m_TargetCharInvenData?.m_SpecialWeaponIndex != CharInvenData.EmptySlot)
        {
            return;
        }

        m_LastSettingSpecialWeaponTable = _pSWT;
        StartRoutine("REQ_SettingSpecialWeapon");
    }

    /// <summary>Remembers the weapon, then starts the removal request.</summary>
    public void ClickSpecialWeaponRemoveBtn(SpecialWeaponTable _pSWT)
    {
        m_LastRemoveSpecialWeaponTable = _pSWT;
        StartRoutine("REQ_RemoveSpecialWeapon");
    }

    /// <summary>The owned count of every weapon row from the server's state list; the empty text changes nothing.</summary>
    public void LoadSpecialWeaponStateString(string? _ServerStatString)
    {
        if (!string.IsNullOrEmpty(_ServerStatString))
        {
            OwnedCounts.Load(Main.m_GameTableManager?.m_SWT, _ServerStatString, "Special weapon state", static (row, count) => row.m_CurCnt = count);
        }
    }

    /// <summary>Shows or hides the hero panel (the weapon enchant pop-up covers it).</summary>
    public void ShowChar(bool _isShow) => m_TargetCharSlot?.SceneObject.SetActive(_isShow);

    /// <summary>Also closes the weapon enchant pop-up.</summary>
    public override void CloseWindow()
    {
        Main.m_EnchantWeaponWindow?.CloseWindow();
        base.CloseWindow();
    }

    protected override void OnInitGUI() => m_TargetCharSlot = Find<BeforeChar>(11230);
}
