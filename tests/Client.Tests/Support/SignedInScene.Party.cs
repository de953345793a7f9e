namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Lobby.Inn;
using Client.Lobby.Party;
using Client.Stage;

/// <summary>The party window, opened as a mode window opens it, and the saved decks.</summary>
public sealed partial class SignedInScene
{
    /// <summary>
    /// A new player with the shipped tables and the sample game's four heroes in the roster who has seen the party
    /// window's tutorial talk before.
    /// </summary>
    public static SignInOptions PartyPlayer => new()
    {
        Tables = true,
        Roster = true,
        Ready = _ =>
        {
            Main.m_OptionWindow!.m_ShowedTutorial[(int)TutorialType.DECKSETTING] = true;
            Main.m_CharacterManager!.m_ShowBRText = true;
        },
    };

    public CharacterManager Heroes => Main.m_CharacterManager!;

    public DeckWindowManager Window => Main.m_DeckWindowManager!;

    /// <summary>The floating notices shown so far (no frames stepped), without the battle rating changes that every party change shows.</summary>
    public IReadOnlyList<string> NoticesBesidesRating => [.. Client.Notices.Where(n => !n.StartsWith("Battle rating", StringComparison.Ordinal))];

    /// <summary>The first campaign stage of an area.</summary>
    public StageStateTable StageOfArea(int area) => Tables.Find_SST_Table(area * 10)!;

    public void Open(StageType kind, int sub = 0, StageStateTable? stage = null)
    {
        Window.OpenWindow(stage ?? StageOfArea(sub), "title", kind, sub);
        Client.Frames(3);
    }

    /// <summary>Saved deck n holds these unique indexes (and the pet).</summary>
    public void SetDeck(int deck, int[] heroes, int pet = -1)
    {
        heroes.CopyTo(Heroes.m_CurDeckCharUniqueIndex20!, deck * 4);
        Heroes.m_CurDeckPetIndex![deck] = pet;
    }

    /// <summary>A roster hero of a fresh record (its hero row set), added to the roster.</summary>
    public CharInvenData AddHero(int unique, int charIndex, int exp = 0, int grade = 1, int locked = 0)
    {
        var hero = new CharInvenData { m_UniqueIndex = unique, m_CharIndex = charIndex, m_CurExp = exp, m_CurGrade = grade, m_isLock = locked };
        Heroes.AddInvenChar(hero);
        return hero;
    }

    /// <summary>The hero list's cells shown now, in list order.</summary>
    public IReadOnlyList<InnCharListSlot> ShownCells =>
        [.. Window.m_Grid!.Cells.Where(c => c.ActiveSelf)
            .OrderBy(c => Window.m_Grid.IndexOf(c))
            .Select(c => c.GetComponent<InnCharListSlot>()!)];
}
