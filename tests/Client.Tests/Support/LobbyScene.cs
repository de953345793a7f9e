using Platform;
using Platform.Ui;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Lobby;

/// <summary>
/// The shipped client booted up to its registry, with the shipped tables and texts loaded, English chosen and a
/// party of heroes in the roster; the lobby is not opened until a test opens it.
/// </summary>
internal sealed class LobbyScene : IDisposable
{
    public LobbyScene()
    {
        Client = new ClientScene();
        Client.Frames(2);
        Data.m_SelectedLanguageIndex = 1;
        Shipped.Tables(Tables);
        Shipped.Texts();
    }

    public ClientScene Client { get; }

    public Engine Engine => Client.Engine;

    public LobbyWindowManager Lobby => Main.m_LobbyWindowManager!;

    public GameTableManager Tables => Main.m_GameTableManager!;

    public UserData Data => Main.m_UserData!;

    public CharacterManager Heroes => Main.m_CharacterManager!;

    /// <summary>Owned heroes, one per table index given, placed in the party in that order (up to four).</summary>
    public CharInvenData[] Party(params int[] heroIndexes)
    {
        var party = new CharInvenData[heroIndexes.Length];
        for (var i = 0; i < heroIndexes.Length; i++)
        {
            party[i] = Hero(heroIndexes[i], uniqueIndex: 100 + i);
            if (i < CharacterManager.PartySlotCount)
            {
                Heroes.SetCharacter(i, party[i], false);
            }
        }

        return party;
    }

    public CharInvenData Hero(int heroIndex, int uniqueIndex)
    {
        var row = Tables.Find_CHT_Table(heroIndex) ?? throw new InvalidOperationException("no hero row " + heroIndex);
        var hero = new CharInvenData { m_CharIndex = heroIndex, m_UniqueIndex = uniqueIndex, m_CurGrade = row.m_DefaultGrade, pCHT = row };
        Heroes.AddInvenChar(hero);
        return hero;
    }

    public void Open()
    {
        Lobby.OpenWindow();
        Client.Seconds(0.5);
    }

    public string Label(int id) => Client.Label(id);

    public void Dispose() => Client.Dispose();
}
