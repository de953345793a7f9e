using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>A princess skill of a costume: its icon and its explanation with the skill's two values.</summary>
public class PrincessSkillIconInDressRoom : Component
{
    public PrincessSkillTable? m_pPST;
    public Sprite? m_SkillIconSprite;
    public Label? m_ExplainLabel;

    public void SetData(PrincessSkillTable _pPST)
    {
        m_pPST = _pPST;
        OptionalWidgets.SetSprite(m_SkillIconSprite, _pPST.m_SkillIconFileName);
        OptionalWidgets.SetText(m_ExplainLabel, HeroPanelText.Format(HeroCardCell.InLanguage(_pPST.m_Explain), _pPST.m_SkillValue, _pPST.m_SkillTime));
    }

    /// <summary>Icon j is filled from skill j of the list when it names one (not -1) and its row exists; unnamed icons are hidden unless <paramref name="showAll"/>.</summary>
    internal static void FillAll(PrincessSkillIconInDressRoom?[] icons, int[] skills, bool showAll = false)
    {
        for (var j = 0; j < icons.Length; j++)
        {
            var named = j < skills.Length && skills[j] != -1;
            if (named && Main.m_GameTableManager?.Find_PST_Table(skills[j]) is { } row)
            {
                icons[j]?.SetData(row);
            }

            icons[j]?.SceneObject.SetActive(named || showAll);
        }
    }
}
