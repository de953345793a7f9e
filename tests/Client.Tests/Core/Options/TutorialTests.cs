/*
 * Checks the tutorial flags that the option window keeps, from the comma-separated login text to
 * the talk window and the upload to the development server. A normal call opens the talk for an
 * unseen topic, sets its flag and uploads the whole list; a replay opens the talk without a
 * request. The server fixture is shared by the tests of the class, while a new scene is built for
 * each test.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Core.Options;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>The tutorial-seen flags: the login text, the talk once per topic, the upload, and the tip window's replays.</summary>
[Collection("Client")]
public sealed class TutorialTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly DevServerFixture _server;
    private readonly CoreScene _scene;

    public TutorialTests(DevServerFixture server)
    {
        _server = server;
        // The server outlives a single test, so requests recorded earlier would spoil the exact
        // counts below.
        _server.Requests.Clear();
        _scene = new CoreScene(server);
        _scene.Tables.m_SST = [Topic(TutorialType.SHOP, "Shop"), Topic(TutorialType.RUNESETTING, "Runes"), Topic(TutorialType.PVP, "PvP")];
    }

    private OptionWindow Options => _scene.Options;

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("", new int[0])]
    [InlineData("1,0,1", new[] { 0, 2 })]
    [InlineData("1,x,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1,1,1", new[] { 0, 2, 29 })]
    public void The_login_text_sets_the_flags_it_names(string state, int[] set)
    {
        // The position in the text is the flag's index, and a cell such as "x" leaves its flag
        // clear. In the third case the closing 1s stand at positions 29, 30 and 31, and just 29 is
        // kept because there are 30 flags.
        Options.LoadTutorialClearFile(state);
        Assert.Equal(set, Enumerable.Range(0, OptionWindow.TutorialFlagCount).Where(i => Options.m_ShowedTutorial[i]));
        Assert.Equal(string.Join(",", Enumerable.Range(0, 30).Select(i => set.Contains(i) ? "1" : "0")), Options.GetTutorialString());
    }

    [Fact]
    public void A_windows_tutorial_opens_and_uploads_once_and_a_replay_opens_it_without_a_word_to_the_server()
    {
        Options.ShowTutorialTalk(TutorialType.SHOP, false);
        Assert.True(_scene.Talk.m_isVisible);
        Assert.Equal(TalkType.TutorialTalk, _scene.Talk.m_TalkType);
        Assert.Equal("Shop", _scene.Talk.m_TalkWindowState.m_Speech);
        _scene.Client.Until(() => _server.Requests.Of(ServerLayer.Main, "summittutorial").Count == 1, what: "the upload");
        // The first upload has to be finished before the next calls, so that a further request
        // would show up as a second entry.
        _scene.Client.Until(() => !Main.m_PHPServerLayer!.isSending());

        _scene.Talk.CloseWindow();
        Options.ShowTutorialTalk(TutorialType.SHOP, false);
        Assert.False(_scene.Talk.m_isVisible);

        Options.ShowTutorialTalk(TutorialType.SHOP, true);
        Assert.True(_scene.Talk.m_isVisible);
        // Gives an unwanted upload a second to arrive before the requests are counted.
        _scene.Client.Seconds(1);

        var upload = Assert.Single(_server.Requests.Of(ServerLayer.Main, "summittutorial"));
        // SHOP has index 5: five zeros, its 1 and 24 more zeros make the 30 flags.
        Assert.Equal(("player-1", "0,0,0,0,0,1," + string.Join(",", Enumerable.Repeat("0", 24))), (upload.Map["UserID"], upload.Map["TutorialState"]));
        Assert.True(Options.m_ShowedTutorial[(int)TutorialType.SHOP]);
    }

    [Fact]
    public void The_tip_buttons_replay_their_topics_even_when_seen_and_send_nothing()
    {
        var tips = Main.m_TipWindow!;
        tips.OpenWindow();
        _scene.Client.Seconds(0.5);
        // With the flags all set, a normal call would open nothing, so a talk that opens here
        // comes from a replay.
        Options.LoadTutorialClearFile(string.Join(",", Enumerable.Repeat("1", 30)));

        foreach (var (button, speech) in new[] { (1610, "PvP"), (1620, "Runes"), (1623, "Runes") })
        {
            _scene.Talk.CloseWindow();
            _scene.Client.Touch(button);
            Assert.True(_scene.Talk.m_isVisible, "button " + button + " replays nothing");
            Assert.Equal(speech, _scene.Talk.m_TalkWindowState.m_Speech);
        }

        _scene.Talk.CloseWindow();
        _scene.Client.Touch(1618);
        Assert.False(_scene.Talk.m_isVisible);

        _scene.Client.Touch(1603);
        Assert.False(tips.m_isVisible);
        _scene.Client.Seconds(1);
        Assert.Empty(_server.Requests.Of(ServerLayer.Main, "summittutorial"));
    }

    private static StageStateTable Topic(TutorialType topic, string speech)
    {
        // A topic's row is found by its floor number, the first tutorial stage plus the topic's
        // value, so SHOP lies 5 above the first.
        var row = new StageStateTable { m_Floor = OptionWindow.FirstTutorialStage + (int)topic };
        row.StageIntroTalk[1] = ["charindex=0", "speech=" + speech];
        return row;
    }
}
