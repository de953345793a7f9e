using Client.Tests.DevServer;

namespace Client.Tests.Stage;

using Client.Core;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The back key from the party window's enter (and its question's Yes) until the battle window shows: pressed every
/// frame, before and while the start request is held back, it asks nothing and closes nothing; the battle then
/// starts without a quit question, and a refused start gives the key back.
/// </summary>
[Collection("Client")]
public sealed class BattleEntryBackKeyTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private const int EnterButton = 14525;

    /// <summary>The kind, its start word, whether the enter asks first (Yes is touched), and the start's reply.</summary>
    public static TheoryData<string, StageType, string, bool, string> Entries => new()
    {
        { "campaign, started by the room", StageType.Normal, "startstage", false, "1" },
        { "campaign, refused", StageType.Normal, "startstage", false, "2" },
        { "day dungeon, started by the room", StageType.DayDungeon, "startdaydungeon", true, "1" },
        { "day dungeon, refused", StageType.DayDungeon, "startdaydungeon", true, "2" },
        { "test tower, started from the lobby", StageType.TestTower, "starttesttower", true, "1" },
        { "test tower, refused", StageType.TestTower, "starttesttower", true, "0" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Back_from_the_enter_to_the_battle_window_asks_nothing(string why, StageType kind, string word, bool asks, string result)
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Main.m_OptionWindow!.m_ShowedTutorial[(int)TutorialType.DECKSETTING] = true;
        s.Data.m_JewelController.m_iValue = 100_000;
        var reply = s.Hold(word, result, result == "1" && kind == StageType.Normal ? "0`5`1`1,1,0,0`100`50`5`0&" : string.Empty);
        s.Open(kind, stage: kind == StageType.DayDungeon ? s.Tables.Find_SST_Table(8000 + s.Data.m_CurDay) : s.Tables.Find_SST_Table(1));

        if (s.Heroes.isDeckEmpty())
        {
            s.Heroes.SetCharacter(0, s.Heroes.m_CharInven[0], true);
        }

        s.Client.Touch(EnterButton);
        if (asks)
        {
            // The Yes may send the start, whose reply a stepped frame must not wait for.
            s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 2, "the entry question");
            Assert.True(s.Engine.Ui.Click(s.Client.Widget(SignedInScene.MessageBoxYes)));
        }

        BackEveryFrame(s, why, () => s.Sent(word).Count == 1);
        BackEveryFrame(s, why, static () => true);
        Assert.True(BattleEntry.Underway, why);

        reply.Set();
        if (result == "1")
        {
            s.Client.Until(() => Main.m_StageWindowManager!.m_isVisible, 20, "the battle window");
            NoQuitQuestion(s, why);
            return;
        }

        // Refused: the lobby (or the party window over it) takes the key again.
        s.Client.Until(() => !Main.m_PHPServerLayer!.isSending() && !BattleEntry.Underway, 20, "the refusal");
        var party = s.Window.m_isVisible;
        s.Client.Back();
        Assert.True(party ? !s.Window.m_isVisible : s.Boxes.Any(b => b.WindowType == GameMessageType.ExitGame), why + ": the back key did nothing after the refusal");
    }

    [Fact]
    public void The_battle_entry_withdraws_a_quit_question_asked_just_before_it()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        s.Client.Back();
        s.Client.Until(() => Main.m_MessageBoxManager!.isShow, 2, "the quit question");
        Main.m_MessageBoxManager!.Add_Message(GameMessageType.ExitApp, "kept");

        s.OpenBattle(StageType.Normal, 1);
        s.Client.Frames();

        Assert.Equal([GameMessageType.ExitApp], s.Boxes.Select(b => b.WindowType));
    }

    // Presses the back key every frame, the request on its way held back, until the condition holds (and once at
    // least); no press may ask to quit or close the party window while the entry is still in the lobby. While a post
    // is in flight no frame runs: the wait is for the dev server, not for game time.
    private static void BackEveryFrame(SignedInScene s, string why, Func<bool> condition)
    {
        BackFrame(s, why);
        OtherThread.Until(s.Engine, condition, why + ": not reached while the back key was pressed", () => BackFrame(s, why));
    }

    private static void BackFrame(SignedInScene s, string why)
    {
        s.Engine.Input.PressBack();
        s.Engine.StepFrames(1);
        NoQuitQuestion(s, why);
        Assert.True(s.Window.m_isVisible || s.LobbyState == LOBBYSTATE.STAGE, why + ": the party window was closed in the lobby");
    }

    private static void NoQuitQuestion(SignedInScene s, string why)
    {
        Assert.False(s.Engine.QuitRequested, why);
        Assert.False(s.Boxes.Any(b => b.WindowType == GameMessageType.ExitGame), why + ": the quit question is asked");
    }
}
