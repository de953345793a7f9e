/*
 * Shows one princess skill as an icon and a text. SetData keeps the row and fills both widgets,
 * with empty strings for a null row; Effect puts the skill time at {0} and the value at {1} of the
 * explanation in the current language.
 */
using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Heroes;

using Client.Data;
using Client.Ui;

/// <summary>A princess skill of a dress in the dress screens: its icon and its effect with time and value filled in.</summary>
public class PrincessSkillIconInDressRoom : Component
{
    public Sprite? m_SkillIconSprite;
    public Label? m_SkillEffectLabel;
    public PrincessSkillTable? m_pPST;

    public void SetData(PrincessSkillTable? _pPST)
    {
        m_pPST = _pPST;
        OptionalWidgets.SetSprite(m_SkillIconSprite, _pPST?.m_SkillIconFileName ?? string.Empty);
        OptionalWidgets.SetText(m_SkillEffectLabel, _pPST is null ? string.Empty : Effect(_pPST));
    }

    private static string Effect(PrincessSkillTable row)
    {
        var pattern = row.m_Explain[TableLanguage.Current] ?? string.Empty;
        // A stray brace or a placeholder above {1} throws, and the raw pattern is shown instead.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, row.m_SkillTime, row.m_SkillValue);
        }
        catch (FormatException)
        {
            Log.Warning("Princess skill row " + row.m_iIndex + ": its explanation does not take time and value; shown as it stands");
            return pattern;
        }
    }
}
