using Client.Tests.DevServer;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The shipped client with the shipped tables, logged in to the sample game with its four heroes in the roster,
/// the party window's widgets set up and the saved decks empty. Opens the party window as a mode window would.
/// </summary>
public sealed class PartyScene : SignedInScene
{
    public PartyScene(DevServerFixture server)
        : base(server, new SignInOptions { Tables = true, Roster = true })
    {
        // A returning player: the party window's tutorial talk was seen before.
        Main.m_OptionWindow!.m_ShowedTutorial[(int)TutorialType.DECKSETTING] = true;
        Heroes.m_ShowBRText = true;
    }

    public CharacterManager Heroes => Main.m_CharacterManager!;

    public DeckWindowManager Window => Main.m_DeckWindowManager!;

    /// <summary>The floating notices shown, without the battle rating changes that every party change shows.</summary>
    public new IReadOnlyList<string> Notices => [.. base.Notices.Where(n => !n.StartsWith("Battle rating", StringComparison.Ordinal))];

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
