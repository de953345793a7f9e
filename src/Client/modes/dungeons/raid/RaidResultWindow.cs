using Platform.Scene;
using Platform.SceneDescription;

namespace Client.Modes.Dungeons.Raid;

using Client.Items;
using Client.Ui;

/// <summary>The result of a raid: won or lost and, after a win, the special weapon the boss dropped.</summary>
[Button(3109, nameof(ClickLobbyBtn))]
public class RaidResultWindow : GameWindow
{
    [Widget(3101)]
    public SceneObject? m_SuccessRoot;

    [Widget(3102)]
    public SceneObject? m_FailRoot;

    [Widget(3110)]
    public SceneObject? m_SpecialWeaponRoot;

    [Widget(3111)]
    public SpecialWeaponSlot? m_SpecialWeaponSlot;

    protected override int MainPanelID => 3100;

    public void OpenWindow(DefenseTowerBossData _Data)
    {
        ArgumentNullException.ThrowIfNull(_Data);
        ShowWindow();
        var won = _Data.m_isWin == 1;
        WinLossLook.Show(won, m_SuccessRoot, m_FailRoot);
        var weapon = won && _Data.m_DropSpecialWeaponIndex != -1 ? Main.m_GameTableManager?.Find_SWT_Table(_Data.m_DropSpecialWeaponIndex) : null;
        if (weapon is not null)
        {
            m_SpecialWeaponSlot?.SetData(weapon);
        }

        m_SpecialWeaponRoot?.SetActive(weapon is not null);
    }

    /// <summary>Back to the content hub on the raid's tab.</summary>
    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_PauseWindow?.ClickGoBack();
    }
}
