/*
 * Checks which heroes the album lists, how it counts the collected ones, and what a click on a
 * slot opens. The constructor replaces the hero table with seven small rows before a test opens
 * the window, so order and totals can be worked out by hand. Opening the window fills its grid
 * with records from those rows, and a click on a filled slot leads on to the hero card. The last
 * test feeds the card a server reply and reopens the album to see the new count.
 */
namespace Client.Tests.Heroes.Cards;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Lobby.Inn;
using Client.Ui;
using HeroRows = global::DevServer.Game.Heroes.HeroCommands;

[Collection("Client")]
public sealed class AlbumTests : IDisposable
{
    private readonly HeroScene _s = new();

    public AlbumTests()
    {
        // index, default grade, family, element, in album, pieces; then a monster and an unreleased hero.
        _s.Tables.m_CHT =
        [
            Row(1, 5, 1, 0, inAlbum: 1), Row(2, 3, 2, 1, inAlbum: 1), Row(3, 3, 1, 2), Row(4, 3, 1, 1, inAlbum: 1), Row(5, 7, 1, 0, pieces: 12),
            Row(6, 3, 1, 0, inAlbum: 1, monster: 1), Row(7, 3, 1, 0, inAlbum: 1, openGrade: 5),
        ];
        // Row 7 has open grade 5, above this step, and so stays out of the album; the other rows
        // have open grade 0.
        _s.User.m_CharServiceOpenStep = 1;
    }

    private CharListWindow Window => Main.m_CharListWindow!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_album_lists_released_heroes_by_grade_family_and_element_and_counts_those_collected()
    {
        Window.OpenWindow();
        _s.Client.Seconds(0.5);

        // Rows 1, 2 and 4 are collected out of rows 1 to 5. The monster and the unreleased hero
        // count on neither side although both are flagged as in the album, and row 5 has pieces
        // only.
        Assert.Equal("3 / 5", _s.Client.Label(9102));
        var listed = Window.m_Grid!.Records.Cast<ItemCellData>().Select(c => c.m_pCharInvenData!.m_CharIndex);
        // Grade ascends first, then family, then element: in grade 3, family 1 gives 4 (element 1)
        // and 3 (element 2), then family 2 gives 2; grades 5 and 7 follow with 1 and 5.
        Assert.Equal([4, 3, 2, 1, 5], listed);
        Assert.All(Window.m_Grid.Records.Cast<ItemCellData>(), c => Assert.Equal(-1, c.m_pCharInvenData!.m_UniqueIndex));
    }

    [Fact]
    public void A_hero_seen_only_as_pieces_opens_its_card_with_the_story_and_one_never_seen_stays_hidden()
    {
        Window.OpenWindow();
        _s.Client.Seconds(0.5);
        // Inactive grid cells are dropped before Single looks for a hero among them.
        var cells = Window.m_Grid!.Cells.Select(c => c.GetComponent<InnCharListSlot>()!).Where(c => c.SceneObject.ActiveSelf).ToList();
        var unseen = cells.Single(c => c.m_pCharInvenData!.m_CharIndex == 3);
        var pieces = cells.Single(c => c.m_pCharInvenData!.m_CharIndex == 5);

        Assert.False(unseen.m_ShowRoot!.ActiveSelf);
        Assert.True(unseen.m_HideRoot!.ActiveSelf);
        _s.Engine.Ui.Click(unseen.SceneObject);
        Assert.False(_s.Card.m_isVisible);

        _s.Engine.Ui.Click(pieces.SceneObject);
        _s.Client.Seconds(0.5);
        Assert.True(_s.Card.m_isVisible);
        Assert.Same(pieces, Window.m_LastClickCard);
        Assert.True(_s.Client.IsVisible(9438));
    }

    [Fact]
    public void A_hero_made_from_pieces_is_collected_when_the_album_is_opened_again()
    {
        var row = _s.Tables.Find_CHT_Table(5)!;
        // 85 pieces less the 80 that a hero costs leaves the 5 checked below.
        row.m_CharCardCnt = 85;
        _s.Card.OpenWindow(DisplayRecordOf(row), 0, 1);

        Assert.Equal("1", _s.Card.RES_getcardchar("1", HeroRows.CardHeroRow("u", 5, 900, 7, 4000)));

        Assert.Equal((5, 1, true), (row.m_CharCardCnt, row.m_InAlbum, row.m_isNew));
        Assert.Equal(900, _s.Card.m_pCurCharInvenData!.m_UniqueIndex);
        Assert.NotNull(_s.Roster.FindInvenChar(900));
        Assert.Equal(4000, _s.User.m_JewelController.GetValue());
        // The total is read after a fresh opening, which counts the row newly marked as in the
        // album: 3 becomes 4.
        Window.OpenWindow();
        Assert.Equal("4 / 5", Window.m_CurHeroCntLabel!.Text);
    }

    /// <summary>
    /// The unique index -1 marks a record that shows a table row and is no owned hero.
    /// </summary>
    private static CharInvenData DisplayRecordOf(CharTable row) => new() { m_CharIndex = row.m_Index, m_UniqueIndex = -1, m_CurGrade = row.m_DefaultGrade, pCHT = row };

    /// <summary>
    /// Names and stories are arrays indexed by language, so four entries are supplied even where a
    /// test reads one.
    /// </summary>
    private static CharTable Row(int index, int grade, int family, int element, int inAlbum = 0, int pieces = 0, int monster = 0, int openGrade = 0) => new()
    {
        m_Index = index,
        m_DefaultGrade = grade,
        m_FamilyIndex = family,
        m_Elements = element,
        m_InAlbum = inAlbum,
        m_CharCardCnt = pieces,
        m_isMonster = monster,
        m_OpenGrade = openGrade,
        m_ModelName = "Char_Bran",
        m_CharName = ["이름", "Name " + index, "名前", "Name"],
        m_Exp = ["", "Story " + index, "", ""],
    };
}
