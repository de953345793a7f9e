using Platform.Logging;
using Platform.Scene;

namespace Client.Ui;

using Client.Core;

/// <summary>
/// Floating texts that rise over the screen and fade: currency, experience and item gains and every plain notice.
/// No queue: each request shows at once, stacked in vertical slots so that texts started within 3 s of each other
/// do not overlap. Texts come from a pool that grows from a hidden template only when every text is in use.
/// </summary>
public class RewardTextManager : Component
{
    public const int SlotCount = 200;
    private const float SlotCoolTime = 3f;

    public SceneObject? m_MainPanel;
    public bool m_InitGUI;
    public SceneObject? m_DamageShowRoot;
    public SceneObject? m_RewardTextTemplate;
    public List<RewardText> m_RewardTextList = new();
    public float[] m_fDamageSpaceCoolTime = new float[SlotCount];

    public void InitGUI()
    {
        if (m_InitGUI)
        {
            return;
        }

        m_InitGUI = true;
        m_MainPanel = UI_IDManager.FindInID<SceneObject>(7300);
        m_DamageShowRoot = UI_IDManager.FindInID<SceneObject>(7301);
        m_RewardTextTemplate = UI_IDManager.FindInID<SceneObject>(7399);
        m_RewardTextTemplate?.SetActive(false);
    }

    /// <summary>Shows one floating text with the message as it is.</summary>
    public void AddRewardText(string strMessage)
    {
        var text = GetEmptyRewardText();
        if (text is null)
        {
            Log.Warning("floating text not shown (no template): " + strMessage);
            return;
        }

        text.initialize(strMessage ?? string.Empty);
    }

    public void AddExp(int _Exp) => AddCount(241, _Exp);

    public void AddRuby(int _Ruby) => AddCount(242, _Ruby);

    public void AddPWChest(int _Cnt) => AddCount(243, _Cnt);

    public void AddGold(int _Gold) => AddCount(244, _Gold);

    public void AddTicket(int _Cnt) => AddCount(297, _Cnt);

    public void AddEnchantStoneChest(int _Cnt) => AddCount(322, _Cnt);

    public void AddMedal(int _Cnt) => AddCount(325, _Cnt);

    /// <summary>A material item gained (or, with a negative count, lost); nothing for 0 or an unknown item.</summary>
    public void AddMITItem(int _MITIndex, int _Cnt)
    {
        if (_Cnt == 0)
        {
            return;
        }

        var item = Main.m_GameTableManager?.Find_MIT_Table(_MITIndex);
        if (item is null)
        {
            return;
        }

        var language = Main.m_UserData?.m_SelectedLanguageIndex ?? 0;
        var name = language >= 0 && language < item.m_ItemName.Length ? item.m_ItemName[language] ?? string.Empty : string.Empty;
        AddRewardText(Fill(ErrorList.GetErrorText(245), item.m_Grade.ToString(), name, _Cnt.ToString()));
    }

    /// <summary>The first free pooled text, marked in use; a new copy of the template when none is free.</summary>
    public RewardText? GetEmptyRewardText()
    {
        foreach (var pooled in m_RewardTextList)
        {
            if (!pooled.m_Enable && !pooled.IsDestroyed)
            {
                pooled.m_Enable = true;
                return pooled;
            }
        }

        if (m_RewardTextTemplate is null || m_DamageShowRoot is null)
        {
            return null;
        }

        var copy = m_RewardTextTemplate.Copy(m_DamageShowRoot);
        copy.Name = "RewardText";
        var text = copy.GetComponent<RewardText>() ?? copy.AddComponent<RewardText>();
        text.m_Manager = this;
        text.m_Enable = true;
        m_RewardTextList.Add(text);
        return text;
    }

    /// <summary>The lowest free slot, blocked for 3 s; slot 0, unchanged, when every slot is blocked.</summary>
    public int GetEmptyDamageSpaceIndex()
    {
        for (var i = 0; i < m_fDamageSpaceCoolTime.Length; i++)
        {
            if (m_fDamageSpaceCoolTime[i] <= 0f)
            {
                m_fDamageSpaceCoolTime[i] = SlotCoolTime;
                return i;
            }
        }

        return 0;
    }

    /// <summary>Lowers every slot's cool-down by the frame time.</summary>
    public void UpdateEmptyDamageSpaceCoolTime()
    {
        var dt = Engine.Time.DeltaTime;
        var slots = m_fDamageSpaceCoolTime;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] > 0f)
            {
                var left = slots[i] - dt;
                slots[i] = left > 0f ? left : 0f;
            }
        }
    }

    /// <summary>Frees every pooled text; their pending motions are not cancelled.</summary>
    public void Clear()
    {
        foreach (var text in m_RewardTextList)
        {
            text.Disable();
        }
    }

    // After the frame's ordinary steps, as the slots were always counted down.
    protected override void OnLateFrame() => UpdateEmptyDamageSpaceCoolTime();

    private static string Fill(string format, params string[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            format = format.Replace("{" + i.ToString() + "}", values[i], StringComparison.Ordinal);
        }

        return format;
    }

    private void AddCount(int messageNumber, int count)
    {
        if (count < 1)
        {
            return;
        }

        AddRewardText(Fill(ErrorList.GetErrorText(messageNumber), count.ToString()));
    }
}
