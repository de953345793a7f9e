using System.Globalization;
using Platform.Logging;

namespace Client.Data;

/// <summary>
/// Reads the party summary text in which other players' parties arrive: groups ended by '|', each of 4 to 21
/// ","-separated values (unique index, hero index, experience, grade; then 4 option codes and 4 option values;
/// 5 rune slots; skill level; special weapon; passive; enchant level). What a group lacks keeps the record's
/// default. <see cref="CharacterManager.GetChar4Infos"/> writes it. Every reader of another player's party
/// places it through <see cref="Place"/>.
/// </summary>
public static class PartySummaryText
{
    public const int PartySize = 4;

    private const int OptionsFrom = 12;
    private const int RunesFrom = 17;

    /// <summary>
    /// The player's four party cells: each hero of the party text at its position in the selected-hero text, with
    /// its hero row (none found leaves it empty, the hero still placed); a later hero for a position replaces the
    /// earlier; one absent from the selected text, or at position 4 or later, is dropped.
    /// </summary>
    public static CharInvenData?[] Place(string? partyText, string? selectedText)
    {
        var cells = new CharInvenData?[PartySize];
        foreach (var hero in Read(partyText))
        {
            hero.pCHT = Main.m_GameTableManager?.Find_CHT_Table(hero.m_CharIndex);
            if (hero.pCHT is null)
            {
                Log.Warning("Party text: hero index " + hero.m_CharIndex + " has no hero row; it is placed with an empty one.");
            }

            var position = PositionOf(hero.m_UniqueIndex, selectedText);
            if ((uint)position < PartySize)
            {
                cells[position] = hero;
            }
        }

        return cells;
    }

    /// <summary>
    /// The party position of a unique index in a selected-hero text: the place (every ","-piece counted, empty ones
    /// too) of the first non-empty piece of that value, or -1.
    /// </summary>
    public static int PositionOf(int uniqueIndex, string? selectedText)
    {
        if (string.IsNullOrEmpty(selectedText))
        {
            return -1;
        }

        var position = 0;
        foreach (var element in selectedText.AsSpan().Split(','))
        {
            var piece = selectedText.AsSpan(element);
            if (!piece.IsEmpty && int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value == uniqueIndex)
            {
                return position;
            }

            position++;
        }

        return -1;
    }

    /// <summary>One record per group; a piece shorter than 2 characters is no group, a group that does not read is logged and skipped.</summary>
    public static List<CharInvenData> Read(string? text)
    {
        var heroes = new List<CharInvenData>();
        var pieces = (text ?? string.Empty).Split('|');
        for (var g = 0; g < pieces.Length; g++)
        {
            if (pieces[g].Length < 2)
            {
                continue;
            }

            if (ReadGroup(pieces[g].Split(',')) is { } hero)
            {
                heroes.Add(hero);
            }
            else
            {
                Log.Warning("Party summary group " + g + " does not read; it is skipped.");
            }
        }

        return heroes;
    }

    private static CharInvenData? ReadGroup(string[] items)
    {
        if (items.Length < 4)
        {
            return null;
        }

        var values = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            if (!int.TryParse(items[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
            {
                return null;
            }
        }

        var hero = new CharInvenData
        {
            m_UniqueIndex = values[0],
            m_CharIndex = values[1],
            m_CurExp = values[2],
            m_CurGrade = values[3],
        };
        var n = values.Length;
        if (n >= OptionsFrom)
        {
            hero.m_BuffIndex = values[4..8];
            hero.m_BuffValue = values[8..12];
        }

        if (n >= RunesFrom)
        {
            hero.m_RuneIndexes = values[12..17];
        }

        if (n >= 18)
        {
            hero.m_SkillLevel = values[17];
        }

        if (n >= 19)
        {
            hero.m_SpecialWeaponIndex = values[18];
        }

        if (n >= 20)
        {
            hero.m_PassiveIndex = values[19];
        }

        if (n >= 21)
        {
            hero.m_EnchantLevel = values[20];
        }

        return hero;
    }
}
