namespace Client.Tests.Support;

using Client.Data;
using Client.Lobby;
using Client.Lobby.Summoning;

/// <summary>The summons: seeded draws, the stones and the roster they fill.</summary>
public sealed partial class SignedInScene
{
    /// <summary>A new "Summoner" on a server of its own with seeded draws, the shipped tables loaded, not yet signed in.</summary>
    public static SignInOptions Summoner => new() { Nickname = "Summoner", SummonSeed = 11, Tables = true, LoginLater = true };

    public SummonManager Summons => Main.m_SummonManager!;

    public List<CharInvenData> Roster => Main.m_CharacterManager!.m_CharInven;

    public SummonStoneTable Stone(int grade) => Tables.Find_SUT_Table(grade)!;

    /// <summary>Heroes with no server record, so that the roster holds <paramref name="count"/> in all.</summary>
    public void FillRoster(int count)
    {
        for (var unique = 5000; Roster.Count < count; unique++)
        {
            Main.m_CharacterManager!.AddInvenChar(new CharInvenData { m_CharIndex = 1, m_UniqueIndex = unique, m_CurGrade = 3 });
        }
    }
}
