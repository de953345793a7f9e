namespace Client.Heroes;

using Client.Data;

/// <summary>A hero record that stands for a hero kind no owned hero is behind (album, card-piece pop-up): unique index -1.</summary>
internal static class DisplayRecord
{
    public static CharInvenData Of(int charIndex, CharTable? row) => new()
    {
        m_CharIndex = charIndex,
        m_CurExp = 0,
        m_CurGrade = row?.m_DefaultGrade ?? 0,
        m_UniqueIndex = -1,
        pCHT = row,
    };
}
