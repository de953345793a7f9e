using System.Globalization;
using Platform.Scene;

namespace Client.Battle;

using Client.Data;

// What the field shows, for the host's screen: one line per unit in use, in pool order.
public partial class BattleManager : IScreenLineSource
{
    public void ReportScreenLines(List<string> into)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.m_isUse)
            {
                into.Add(ScreenLine(unit));
            }
        }
    }

    /// <summary>Side, group, army type, name, HP, local x and state, e.g. unit ally 0 Knight "Bran" hp 1,234/2,000 x 350 Battle.</summary>
    public static string ScreenLine(Heron unit)
    {
        var names = unit.m_pCharInvenData?.pCHT?.m_CharName;
        var language = TableLanguage.Current;
        var name = names is not null && (uint)language < (uint)names.Length ? names[language] : string.Empty;
        var stats = unit.m_CharStateValue;
        return string.Format(
            CultureInfo.InvariantCulture,
            "unit {0} {1} {2} \"{3}\" hp {4:N0}/{5:N0} x {6} {7}",
            unit.m_isAlly ? "ally" : "enemy",
            unit.m_iGroup,
            unit.m_ArmyType,
            name,
            stats.m_CurHP,
            stats.m_BuffDefaultHP,
            (int)MathF.Round(unit.SceneObject.LocalPosition.X),
            unit.m_CurState);
    }
}
