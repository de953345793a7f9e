/*
 * Opens the hero card on prepared heroes and reads back what its panel draws: texts, buttons,
 * gauges, options, the story page and the model. A test builds a hero through HeroScene or a
 * display record by hand, sets the values it depends on, and then calls Open, since the drawing
 * happens from that data. The later tests cover the card's life after opening: the timed or manual
 * return to the stage result and the release of the figure on closing.
 */
namespace Client.Tests.Heroes.Cards;

using Client.Data;
using Client.Heroes;

[Collection("Client")]
public sealed class InfoPanelTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_build_without_illustrations_says_so_once_at_debug_level()
    {
        // Two different heroes are opened so that a message logged per opening would appear twice
        // and make Single fail.
        _s.Open(_s.Hero(1, 1));
        _s.Card.CloseWindow();
        _s.Open(_s.Hero(2, 2));

        var lines = _s.Client.Log.Lines.Where(l => l.Message.Contains("is not packaged", StringComparison.Ordinal)).ToList();
        Assert.Equal(Platform.Logging.LogLevel.Debug, Assert.Single(lines).Level);
    }

    /// <summary>
    /// The level cap is grade x 100, so level 300 at grade 3 is the first to offer the upgrade, and
    /// grade 10 never does here. Level 1000 shows MAX and drops the level-up buttons. The piece
    /// gauge does not show a fraction: 9/10 and 19/20 both give 0, and 15/10 gives 1.
    /// </summary>
    public static TheoryData<PanelCase> Heroes => new()
    {
        // hero, level, grade, enchant, pieces -> name, enchant label, experience text, level-up buttons, upgrade, pieces, piece gauge
        new PanelCase(1, 1, 3, 0, 0, "Bran", "", "0/10", true, false, "0/20", 0f),
        new PanelCase(1, 1, 3, 3, 0, "+3 Bran", "+3", "0/10", true, false, "0/20", 0f),
        new PanelCase(1, 300, 3, 0, 0, "Bran", "", "0/3000", true, true, "0/20", 0f),
        new PanelCase(1, 1000, 9, 0, 0, "Bran", "", "MAX", false, true, "0/20", 0f),
        new PanelCase(1, 1000, 10, 0, 0, "Bran", "", "MAX", false, false, "0/20", 0f),
        new PanelCase(18, 1, 7, 0, 15, "Seren", "", "0/10", true, false, "15/10", 1f),
        new PanelCase(18, 1, 7, 0, 9, "Seren", "", "0/10", true, false, "9/10", 0f),
        new PanelCase(2, 1, 5, 0, 19, "Bran the Bold", "", "0/10", true, false, "19/20", 0f),
    };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void The_panel_draws_name_level_buttons_and_pieces_of_the_hero(PanelCase c)
    {
        var (charIndex, level, grade, enchant, pieces, name, enchantText, exp, levelUp, upgrade, piecesText, gauge) = c;
        var hero = _s.Hero(charIndex, 1, level, grade, enchant);
        // The pieces belong to the table row and not to the hero, and must be set before the panel
        // draws them.
        hero.pCHT!.m_CharCardCnt = pieces;
        _s.Open(hero);

        var p = _s.Panel;
        Assert.Equal((name, enchantText), (p.m_NameLabel!.PlainText, p.m_EnchantLevelLabel!.PlainText));
        Assert.Equal(exp, p.m_ExpValue!.PlainText);
        Assert.Equal(levelUp, _s.Shown(p.m_EnchantBtn));
        Assert.Equal(levelUp, _s.Shown(p.m_BlackFeatherLevelUpBtn));
        Assert.Equal(upgrade, _s.Shown(p.m_UpGradeBtn));
        Assert.Equal(piecesText, p.m_CharCardCntLabel!.PlainText);
        Assert.Equal(gauge, p.m_CharCardGauge!.Value);
        Assert.Equal("Lv. " + level + " / " + (grade * 100), _s.Client.Label(9410));
        if (!levelUp)
        {
            Assert.Equal(1f, p.m_ExpGauge!.Value);
        }
    }

    [Fact]
    public void Options_show_their_completeness_then_one_line_each_and_an_unknown_option_counts_as_empty()
    {
        var hero = _s.Hero(1, 1);
        // Option 0 is a valid option with its own row, so a zero index must not be read as an
        // empty slot.
        hero.m_BuffIndex[0] = 0;
        hero.m_BuffValue[0] = 6;
        hero.m_BuffIndex[2] = 9999;
        hero.m_BuffValue[2] = 5;
        _s.Open(hero);

        // 6 of a range maximum of 10 in one of four slots: 100 x 0.25 x 0.6.
        Assert.Equal("15%\nAtt\n", _s.Panel.m_BuffLabel!.Text);
        // The unknown option in the third slot adds neither a line nor any completeness, but
        // leaves a trace in the log.
        Assert.True(_s.Client.Logged("option 9999 has no option row"));
    }

    [Fact]
    public void A_display_only_record_shows_no_actions_and_a_row_without_illustration_hides_it()
    {
        var row = _s.Tables.Find_CHT_Table(10)!;
        // Guards the premise: the test only means something while this row has no illustration
        // name.
        Assert.Equal(string.Empty, row.illustFileName);
        // The unique index -1 makes this a record without an owner's hero behind it, and the panel
        // hides its action buttons for it.
        _s.Open(new CharInvenData { m_CharIndex = 10, m_UniqueIndex = -1, m_CurGrade = 1, pCHT = row });

        Assert.False(_s.Shown(_s.Panel.m_ButtonRoot));
        Assert.False(_s.Client.IsVisible(9409));
        Assert.False(_s.Client.IsVisible(9412));
        Assert.True(_s.Client.IsVisible(9410));
    }

    [Fact]
    public void The_story_page_replaces_the_stats_and_a_null_hero_leaves_the_card_as_it_was()
    {
        var hero = _s.Hero(1, 1);
        _s.Open(hero, story: 1);
        Assert.Equal("Bran is a hero of the kingdom.", _s.Client.Label(9438));
        Assert.False(_s.Client.IsVisible(9431));

        // A null hero is ignored by the open card: it neither clears the panel nor closes the
        // window.
        _s.Card.OpenWindow(null, 0, 0);
        Assert.Same(hero, _s.Panel.m_pCharInvenData);
        Assert.True(_s.Card.m_isVisible);
    }

    [Fact]
    public void Over_the_result_the_card_closes_itself_after_3_seconds_and_reopens_the_result_and_closing_by_hand_does_too()
    {
        var result = Main.m_StageResultWindow!;
        var hero = _s.Hero(1, 1);
        _s.Open(hero, effect: 1, story: 1);
        _s.Card.m_ResultOpen = true;
        _s.Card.fCloseTime = CharCardWindow.ResultCloseSeconds;

        // 2.9 seconds stays under the 3 second limit, and 0.2 more makes 3.1 and passes it.
        _s.Client.Seconds(2.9);
        Assert.True(_s.Card.m_isVisible);
        _s.Client.Seconds(0.2);
        Assert.False(_s.Card.m_isVisible);
        Assert.True(result.m_isVisible);

        // The result is closed again first, so that finding it visible at the end proves that the
        // second closing reopened it.
        result.CloseWindow();
        _s.Open(hero);
        _s.Card.m_ResultOpen = true;
        _s.Card.fCloseTime = CharCardWindow.ResultCloseSeconds;
        // The timer has just been refilled, so it is the touch and not the elapsed time that
        // closes the card.
        _s.Client.Touch(9402);
        Assert.False(_s.Card.m_isVisible || _s.Card.m_ResultOpen);
        Assert.True(result.m_isVisible);
    }

    [Fact]
    public void The_figure_is_the_rows_model_drawn_on_the_ui_layer_and_closing_releases_it()
    {
        _s.Open(_s.Hero(1, 1));
        var holder = _s.Panel.m_InGUICharSortingController!.SceneObject;
        var figure = Assert.Single(holder.Children);
        // An instantiated model carries a clone suffix in its name, which is removed before
        // comparing it with the row's model name.
        Assert.Equal("Char_Bran", figure.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal).Trim());
        Assert.All(figure.Children, part => Assert.Equal(_s.Engine.Layers.IdOf("UI"), part.Layer));
        Assert.Equal(holder.Layer, figure.Layer);

        _s.Card.CloseWindow();
        // Destruction takes effect as frames run, so the check comes after them and accepts a
        // child that is still listed but already destroyed.
        _s.Client.Frames();
        Assert.DoesNotContain(holder.Children, c => !c.IsDestroyed);
    }

    /// <summary>
    /// The test takes this record apart by position, so its order must match both the table rows
    /// and the variable list there.
    /// </summary>
    public sealed record PanelCase(
        int CharIndex, int Level, int Grade, int Enchant, int Pieces, string Name, string EnchantText, string Exp, bool LevelUp, bool Upgrade, string PiecesText, float Gauge);
}
