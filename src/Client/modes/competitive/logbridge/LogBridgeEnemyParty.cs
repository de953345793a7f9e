namespace Client.Modes.Competitive.LogBridge;

using Client.Data;
using Client.Net;

/// <summary>
/// The attacked enemy's party as "getlogbridgeenemycharinfo" gives it, read whole: row 0 the player (nickname,
/// costume, equipment state, selected-hero text, pet), each further row one hero placed at its unique index's
/// position in the selected-hero text (a later hero replaces an earlier; one not among the first four is dropped).
/// Options and runes are read by the inventory's slot rule, so a battle never indexes past them.
/// </summary>
public sealed record LogBridgeEnemyParty(
    string NickName,
    int CostumIndex,
    string EquipHaveState,
    string SelectedChar,
    int PetIndex,
    float PetExp,
    CharInvenData?[] Cells)
{
    public static LogBridgeEnemyParty Read(ReplyRows rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count == 0)
        {
            throw new ReplyFormatException("The enemy party reply has no player row.");
        }

        var selected = rows[0, 4];
        var cells = new CharInvenData?[PartySummaryText.PartySize];
        for (var i = 1; i < rows.Count; i++)
        {
            var hero = new CharInvenData
            {
                m_CharIndex = rows.Int(i, 1),
                m_UniqueIndex = rows.Int(i, 2),
                m_CurExp = rows.Int(i, 3),
                m_CurGrade = rows.Int(i, 4),
                m_BuffIndex = HeroRecordText.Slots(rows, i, 5, CharInvenData.OptionSlotCount, CharInvenData.EmptySlot),
                m_BuffValue = HeroRecordText.Slots(rows, i, 6, CharInvenData.OptionSlotCount, 0),
                m_RuneIndexes = HeroRecordText.Slots(rows, i, 7, CharInvenData.RuneSlotCount, CharInvenData.RuneSlotClosed),
                m_SkillLevel = rows.Int(i, 8),
                m_SpecialWeaponIndex = rows.Int(i, 9),
                m_PassiveIndex = rows.Int(i, 10),
                m_EnchantLevel = rows.Int(i, 11),
            };
            hero.pCHT = Main.m_GameTableManager?.Find_CHT_Table(hero.m_CharIndex);
            var position = PartySummaryText.PositionOf(hero.m_UniqueIndex, selected);
            if ((uint)position < (uint)cells.Length)
            {
                cells[position] = hero;
            }
        }

        return new LogBridgeEnemyParty(
            rows[0, 0],
            rows.Int(0, 1),
            rows[0, 3],
            selected,
            rows.Int(0, 5),
            rows.Float(0, 6),
            cells);
    }
}
