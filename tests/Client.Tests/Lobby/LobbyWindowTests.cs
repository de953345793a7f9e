/*
 * Tests the lobby window in a full LobbyScene, mostly by touching numbered buttons and reading
 * labels, window visibility and user data. User data that opening displays is set before Open,
 * while stage progress is also changed between touches to show that the map buttons read it at the
 * press.
 */
using Platform.Ui;

namespace Client.Tests.Lobby;

using Client.Lobby;
using Client.Ui;

/// <summary>
/// A new instance, and with it a new scene, is built for each test case, so data changed in one
/// does not reach the next.
/// </summary>
[Collection("Client")]
public sealed class LobbyWindowTests : IDisposable
{
    private readonly LobbyScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_hero_count_reads_owned_heroes_against_bought_and_base_places()
    {
        for (var i = 0; i < 37; i++)
        {
            // The heroes are all of one kind, so only their unique indices, 1000 to 1036, keep
            // them apart as 37 owned.
            _s.Hero(1, uniqueIndex: 1000 + i);
        }

        // 10 bought places and 50 base places make the 60 on the label.
        _s.Data.m_AddInnSlot = 10;
        _s.Open();
        Assert.Equal("37 / 60", _s.Label(6142));
    }

    /// <summary>
    /// The gauge runs backwards: 0 gives a full bar and 1000 an empty one.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, "1000/1000")]
    [InlineData(250, 0.75f, "750/1000")]
    [InlineData(1000, 0f, "0/1000")]
    public void The_gift_box_gauge_shows_what_is_left_to_fill(int value, float gauge, string text)
    {
        _s.Open();
        _s.Lobby.SetBoxGaugeValue(value);
        Assert.Equal(gauge, _s.Lobby.m_BoxGauge!.Value, 3);
        Assert.Equal(text, _s.Label(6160));
    }

    [Fact]
    public void The_elite_map_waits_for_the_last_normal_stage_and_the_normal_map_resets_the_shown_progress()
    {
        var user = _s.Data.m_UserInfo;
        (user.m_iMaxClearNormalStageIndex, user.m_iMaxClearEliteStageIndex) = (698, 3);
        _s.Open();
        _s.Client.Touch(6195);
        // Normal progress of 698 is one stage short, so the map stays shut and the notice shows;
        // 699 opens it below.
        Assert.False(Main.m_WorldMapWindow!.m_isVisible);
        Assert.Contains(_s.Engine.Scene.FindAll<Label>(), l => l.Text == LobbyWindowManager.EliteLockedNotice && l.IsVisible);

        user.m_iMaxClearNormalStageIndex = 699;
        _s.Client.Touch(6195);
        Assert.True(Main.m_WorldMapWindow.m_isVisible);
        Assert.True(Main.m_Stage!.m_isEliteNormalDungeon);
        // The shown progress is taken from the map that was opened: 3 from elite here, 2 from
        // normal further down.
        Assert.Equal(3, user.m_iMaxClearStageIndex);

        // The map is closed before the next button is pressed.
        Main.m_WorldMapWindow.CloseWindow();
        user.m_iMaxClearNormalStageIndex = 2;
        _s.Client.Touch(6109);
        Assert.False(Main.m_Stage.m_isEliteNormalDungeon);
        Assert.Equal(2, user.m_iMaxClearStageIndex);

        Main.m_WorldMapWindow.CloseWindow();
        var box = Main.m_MessageBoxManager!;
        _s.Client.Touch(6183);
        // With normal stage 2 cleared, the button offers stage 3. Assert.Same demands the very row
        // from the table, not an equal copy.
        var next = _s.Tables.Find_SST_Table(3)!;
        Assert.Same(next, box.m_EnterSST);
        Assert.Contains(_s.Engine.Scene.FindAll<Label>(), l => l.IsVisible && l.Text.Contains(next.m_StageName, StringComparison.Ordinal));
    }

    [Fact]
    public void Buttons_without_a_handler_do_nothing_and_the_game_service_buttons_slide_out_and_back()
    {
        _s.Open();
        var open = Windows();
        // The list of visible windows must read the same before and after these touches.
        foreach (var id in new[] { 6113, 6116, 6117, 6189, 6190 })
        {
            _s.Client.Touch(id);
        }

        Assert.Equal(open, Windows());
        Assert.False(_s.Client.IsVisible(6185));
        Assert.False(_s.Client.IsVisible(6186));

        _s.Client.Touch(6184);
        // Half a second lets the slide finish, so the end positions 65 and 130 can be compared.
        _s.Client.Seconds(0.5);
        Assert.True(_s.Client.IsVisible(6185));
        Assert.Equal(65f, _s.Client.Widget(6185).LocalPosition.X, 2);
        Assert.Equal(130f, _s.Client.Widget(6186).LocalPosition.X, 2);

        _s.Client.Touch(6184);
        _s.Client.Seconds(0.5);
        Assert.False(_s.Client.IsVisible(6185));
        Assert.Equal(0f, _s.Lobby.m_GameServicesRankingBtn!.LocalPosition.X, 2);
    }

    /// <summary>
    /// Names are sorted, so the order in which the scene lists its windows cannot change the
    /// result.
    /// </summary>
    private string Windows() =>
        string.Join(",", _s.Engine.Scene.FindAll<GameWindow>().Where(w => w.m_isVisible).Select(w => w.GetType().Name).Order());

    [Fact]
    public void Player_texts_cannot_colour_the_account_panel()
    {
        (_s.Data.m_UserInfo.m_NickName, _s.Data.m_UserInfo.m_MyClanName) = ("[ff0000]Red[-]", "[b]Bold");
        _s.Open();
        // The bracketed codes must stay in the label as plain characters, not be taken as
        // formatting.
        Assert.Equal("[ff0000]Red[-]", _s.Label(6152));
        Assert.Equal("[b]Bold", _s.Label(6153));
    }

    [Fact]
    public void A_figure_without_a_template_builds_nothing_and_says_so()
    {
        var hero = _s.Party(1)[0];
        // The name is changed on the hero's table row before opening, since opening builds the
        // figure. The slot must stay empty and the lobby must open all the same.
        hero.pCHT!.m_ModelName = "Char_Nobody";
        _s.Open();
        Assert.Empty(_s.Lobby.m_CurCharSlot[0]!.m_InGUICharSortingController!.SceneObject.Children);
        Assert.True(_s.Client.Logged("no figure named 'Char_Nobody'"));
    }
}
