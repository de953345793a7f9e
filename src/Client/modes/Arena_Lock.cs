using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes;

/// <summary>
/// The level lock of one content hub tab. Its level and references are scene data. It is applied each time it
/// becomes enabled, so a level gained while the hub stays open counts at the next opening.
/// </summary>
public class Arena_Lock : Component
{
    public SceneObject? m_LockSprite;
    public int m_LockLevel;
    public Label? m_UnLockLevelLabel;
    public Label? m_BtnLabel;
    public Button? m_Btn;

    public bool IsLocked { get; private set; }

    protected override void OnCreate()
    {
        if (m_UnLockLevelLabel is not null)
        {
            m_UnLockLevelLabel.Text = "Lv. " + m_LockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnabled() => ApplyLock();

    public void ApplyLock()
    {
        if (m_Btn is null)
        {
            return;
        }

        var exp = Main.m_UserData?.m_UserInfo.ExpAsInt32() ?? 0;
        var level = Main.m_CharacterManager?.GetLevel(exp) ?? 1;
        IsLocked = level < m_LockLevel;
        m_Btn.IsEnabled = !IsLocked;

        // The tab's toggle sits on the button's object; a locked tab takes no touch at all.
        if (m_Btn.GetComponent<Toggle>() is { } toggle)
        {
            toggle.IsEnabled = !IsLocked;
        }

        m_LockSprite?.SetActive(IsLocked);
        if (m_BtnLabel is not null)
        {
            m_BtnLabel.Color = IsLocked ? Color.Grey : Color.White;
        }
    }
}
