using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>One princess skill in the princess skill window: level and name, explanation, and the next level's price.</summary>
public class SkillListSlot : Component
{
    public const int MaxLevel = 29;

    public Label? m_SkillNameLabel;
    public Label? m_ExplainLabel;
    public Label? m_PriceLabel;
    public SceneObject? m_UpgradeBtnObj;
    public Label? m_BtnLabel;
    public Sprite? m_SkillTypeSprite;
    public bool m_isUse;
    public PrincessSkillTable? m_pPST;

    public void SetData(PrincessSkillTable? _pPST)
    {
        m_pPST = _pPST;
        UpdateWindow();
    }

    /// <summary>As <see cref="SetData(PrincessSkillTable?)"/>; a level the table lacks is logged with its skill.</summary>
    public void SetData(PrincessSkillTable? _pPST, int skillType, int level)
    {
        if (_pPST is null)
        {
            Log.Warning("Princess skill " + skillType + ": no table row of level " + level + "; its slot stays empty");
        }

        SetData(_pPST);
    }

    /// <summary>Draws the row; without one the slot is empty and cannot be upgraded.</summary>
    public void UpdateWindow()
    {
        var row = m_pPST;
        var language = TableLanguage.Current;
        OptionalWidgets.SetText(m_SkillNameLabel, row is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "Lv.{0} {1}", row.m_Level + 1, row.m_Name[language]));
        OptionalWidgets.SetText(m_PriceLabel, row is null ? string.Empty : row.m_UpgradePrice.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_ExplainLabel, row is null ? string.Empty : row.m_Explain[language] ?? string.Empty);
        m_UpgradeBtnObj?.SetActive(row is not null && row.m_Level < MaxLevel);
        OptionalWidgets.SetText(m_BtnLabel, ErrorList.GetErrorText(20075));
    }

    /// <summary>The upgrade press: below the top level, with the gold for it, the window asks the server.</summary>
    public void ClickLevelUpBtn()
    {
        if (m_pPST is not { } row || row.m_Level > MaxLevel - 1)
        {
            return;
        }

        if (Main.m_UserData?.m_GoldController.isEnoughValue(row.m_UpgradePrice) != true)
        {
            FloatingNotice.PostText(125);
            return;
        }

        Main.m_SkillLevelUpWindow?.StartRoutine(Main.m_SkillLevelUpWindow.REQ_PrincessSkillUpgrade(row.m_SkillType));
    }

    /// <summary>Aims the upgrade button at this slot, once.</summary>
    internal void BindUpgradeButton()
    {
        if (m_UpgradeBtnObj?.GetComponent<Button>() is { } button && !button.Bindings.Exists(b => ReferenceEquals(b.Target, this)))
        {
            button.AddBinding(this, nameof(ClickLevelUpBtn));
        }
    }
}
