using System.Globalization;
using Platform.Logging;

namespace Client.Data;

using Client.Net;

/// <summary>
/// One hero record of the inventory reply: 13 fields (field 0 is not read, fields after 12 are ignored), every
/// number a decimal int, the option and rune lists ","-separated. Option and rune lists shorter or longer than
/// the 4, 4 and 5 slots the rest of the client reads are completed with empty slots or cut, and logged.
/// </summary>
public static class HeroRecordText
{
    public const int FieldCount = 13;

    /// <exception cref="FormatException">Too few fields, or a field that is not a number; names the place, not the text.</exception>
    public static CharInvenData Read(ReplyRows rows, int row)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var count = rows.ColumnCount(row);
        if (count < FieldCount)
        {
            throw new ReplyFormatException("Hero record " + row + " has " + count + " fields, not " + FieldCount + ".");
        }

        return new CharInvenData
        {
            m_CharIndex = rows.Int(row, 1),
            m_UniqueIndex = rows.Int(row, 2),
            m_CurExp = rows.Int(row, 3),
            m_CurGrade = rows.Int(row, 4),
            m_BuffIndex = Slots(rows, row, 5, CharInvenData.OptionSlotCount, CharInvenData.EmptySlot),
            m_BuffValue = Slots(rows, row, 6, CharInvenData.OptionSlotCount, 0),
            m_isLock = rows.Int(row, 7),
            m_RuneIndexes = Slots(rows, row, 8, CharInvenData.RuneSlotCount, CharInvenData.RuneSlotClosed),
            m_SkillLevel = rows.Int(row, 9),
            m_SpecialWeaponIndex = rows.Int(row, 10),
            m_PassiveIndex = rows.Int(row, 11),
            m_EnchantLevel = rows.Int(row, 12),
        };
    }

    /// <summary>A ","-list of whole numbers in that field as exactly <paramref name="length"/> slots: missing ones <paramref name="empty"/>, extra ones cut (logged).</summary>
    /// <exception cref="FormatException">A slot that is not a number.</exception>
    public static int[] Slots(ReplyRows rows, int row, int field, int length, int empty)
    {
        var text = rows[row, field];
        string[] items = text.Length == 0 ? [] : text.Split(',');
        if (items.Length != length)
        {
            Log.Warning("Hero record " + row + " field " + field + " lists " + items.Length + " slots, not " + length + "; "
                + (items.Length < length ? "the rest are empty." : "the rest are ignored."));
        }

        var slots = new int[length];
        Array.Fill(slots, empty);
        for (var i = 0; i < items.Length && i < length; i++)
        {
            slots[i] = int.TryParse(items[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new ReplyFormatException("Hero record " + row + " field " + field + " slot " + i + " is not a number.");
        }

        return slots;
    }
}
