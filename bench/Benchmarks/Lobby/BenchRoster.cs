using Client;

namespace Benchmarks.Lobby;

/// <summary>The roster the hero list benchmarks share: 250 heroes of every playable kind, grades 1 to 7, spread experience.</summary>
internal static class BenchRoster
{
    public const int Size = 250;

    public static void Fill(CharacterManager heroes, int count)
    {
        var playable = Main.m_GameTableManager!.m_CHT!.Where(r => r is { m_isMonster: 0 }).Select(r => r!.m_Index).ToArray();
        for (var i = 0; i < count; i++)
        {
            heroes.AddInvenChar(new CharInvenData
            {
                m_UniqueIndex = i + 1,
                m_CharIndex = playable[i % playable.Length],
                m_CurExp = (i * 7919) % 100_000,
                m_CurGrade = 1 + (i % 7),
            });
        }
    }
}
