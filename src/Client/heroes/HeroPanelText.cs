using System.Globalization;
using System.Text;
using Platform.Logging;

namespace Client.Heroes;

using Client.Core;
using Client.Data;

/// <summary>The texts and picture names that the hero panels (info panel and stat panel) draw alike.</summary>
internal static class HeroPanelText
{
    public const string BonusFormat = "{0} [22ff22][sub](+{1})[-]";

    public static string GradeBox(int grade) => "new_box_" + Num(grade) + "grade";

    public static string Stars(int grade) => "ui_star" + grade.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>"+{0}" with the enchant level, empty below 1.</summary>
    public static string EnchantLevel(int level) => level >= 1 ? "+" + Num(level) : string.Empty;

    /// <summary>A big stat: the value, or the value with its bonus over the default in green.</summary>
    public static string WithBonus(double current, double @default) => current == @default
        ? CommonFuctions.DoubleToString(current)
        : Format(BonusFormat, CommonFuctions.DoubleToString(current), CommonFuctions.DoubleToString(current - @default));

    /// <summary>
    /// The enchant options: the completeness over all four slots ("{0:N0}%") and one line per filled slot in the
    /// option row's short form. Empty when no slot is filled. A slot whose option has no row counts as empty.
    /// </summary>
    public static string Options(CharInvenData hero)
    {
        var rows = Main.m_GameTableManager?.m_BUF;
        var filled = new List<(BuffTable Row, int Value)>(CharInvenData.OptionSlotCount);
        for (var i = 0; i < CharInvenData.OptionSlotCount && i < hero.m_BuffIndex.Length; i++)
        {
            var index = hero.m_BuffIndex[i];
            if (index == CharInvenData.EmptySlot)
            {
                continue;
            }

            if (rows is null || (uint)index >= (uint)rows.Length || rows[index] is not { } row)
            {
                Log.Warning("hero " + hero.m_UniqueIndex + ": option " + index + " has no option row; shown as an empty slot");
                continue;
            }

            filled.Add((row, i < hero.m_BuffValue.Length ? hero.m_BuffValue[i] : 0));
        }

        if (filled.Count == 0)
        {
            return string.Empty;
        }

        var sum = 0.0;
        foreach (var (row, value) in filled)
        {
            sum += row.m_RangeMax == 0 ? 0.0 : value / (double)row.m_RangeMax;
        }

        var text = new StringBuilder(Format("{0:N0}%", 100 * 0.25 * sum)).Append('\n');
        foreach (var (row, value) in filled)
        {
            text.Append(Format(row.m_MiniShow, (double)value)).Append('\n');
        }

        return text.ToString();
    }

    public static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A format of the tables or the message texts; one that does not take its values stays as it stands.</summary>
    public static string Format(string format, params object?[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            Log.Warning("text '" + format + "' does not take its values; shown as it stands");
            return format;
        }
    }
}
