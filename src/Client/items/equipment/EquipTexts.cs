using Platform.Ui;

namespace Client.Items.Equipment;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Ui;

/// <summary>The recipe texts the equipment and costume windows share: the name and the buff lines.</summary>
internal static class EquipTexts
{
    public static string Name(MaterialMixTable row) => HeroCardCell.InLanguage(row.m_ItemName);

    public static string Explain(MaterialMixTable row) => HeroCardCell.InLanguage(row.m_ItemExplain);

    /// <summary>One buff as "{prefix}{display text}" with its value, or null when the buff has no row.</summary>
    public static string? BuffLine(MaterialMixTable_BuffInfo buff, string prefix)
    {
        var row = Main.m_GameTableManager?.Find_BUF_Table(buff.m_BuffIndex);
        return row is null ? null : prefix + HeroPanelText.Format(HeroCardCell.InLanguage(row.m_BuffDisplayText), buff.m_EffectValue);
    }

    /// <summary>Empties the labels, then fills them in order with the buffs that have rows; extra buffs have no label.</summary>
    public static void FillBuffs(MaterialMixTable? row, Label?[] labels, string prefix)
    {
        foreach (var label in labels)
        {
            OptionalWidgets.SetText(label, string.Empty);
        }

        var next = 0;
        foreach (var buff in row?.m_BuffInfo ?? [])
        {
            if (next >= labels.Length)
            {
                break;
            }

            if (BuffLine(buff, prefix) is { } line)
            {
                OptionalWidgets.SetText(labels[next++], line);
            }
        }
    }

    /// <summary>The first buff's value, or null for a recipe without buffs.</summary>
    public static float? FirstBuffValue(MaterialMixTable row) => row.m_BuffInfo.Count > 0 ? row.m_BuffInfo[0].m_EffectValue : null;
}
