/*
 * Plays scripted talks in the talk window of a CoreScene and checks the panels, the stored talk
 * state and what happens when a talk ends. A talk is a list of "key=value" lines given to
 * OpenWindow: the lines up to a "speech" line form a block, and a tap, ShowNextSpeech or a
 * matching SetTalkPassAction moves on to the next one. The constructor puts three speakers into
 * the talk table and collects the requested lobby states, which shows the tests whether an end
 * action ran. AssertSpeech and Holder read the panels back by widget number.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.SceneDescription;

namespace Client.Tests.Ui;

using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>The talk window in the shipped scene: speeches one per tap, sides, faces, animations, pass actions and end actions.</summary>
[Collection("Client")]
public sealed class TalkWindowTests : IDisposable
{
    /// <summary>
    /// These are widget numbers for UI_IDManager, IsVisible and Touch; the side of a speaker is
    /// counted separately as 0 or 1 in m_CharSide.
    /// </summary>
    private const int Face0 = TalkWindowManager.FaceSide0ID;
    private const int Face1 = TalkWindowManager.FaceSide1ID;
    private const int Frame = TalkWindowManager.TalkBoxFrameID;
    private const int TouchArea = TalkWindowManager.TouchAreaID;

    private readonly CoreScene _scene = new();
    /// <summary>
    /// Holds the requests in the order they were raised; an empty list means that no lobby state
    /// was asked for.
    /// </summary>
    private readonly List<string> _lobbyStates = new();

    public TalkWindowTests()
    {
        // Entry 1 of CharName is the one the panels are expected to show: "Stranger" stands at
        // that place alone. Speaker 7 names a picture that cannot be found, for the case of a face
        // without an image.
        _scene.Tables.m_TKT =
        [
            new TalkTable { m_Index = 3, ImageFileName = "Face_Dara", CharName = ["다라", "Dara", "ダラ", "Dara"] },
            new TalkTable { m_Index = 5, ImageFileName = "Face_GoblinChief", CharName = ["고블린", "Goblin Chief", "ゴブリン", "Goblin Chief"] },
            new TalkTable { m_Index = 7, ImageFileName = "NoSuchPicture", CharName = ["?", "Stranger", "?", "?"] },
        ];
        // Subscribed before a talk is opened, so that a request raised while opening is caught
        // too.
        _scene.Talk.LobbyStateRequested += _lobbyStates.Add;
    }

    private TalkWindowManager Talk => _scene.Talk;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Speakers_3_5_3_take_sides_0_1_0_with_their_names_faces_and_a_sound_per_speech()
    {
        // Drops sounds recorded before this point; the list compared at the end must hold just
        // those of this talk.
        _scene.ClearSounds();
        Talk.OpenWindow(TalkType.Tutorial, ["charindex=3", "speech=Hello.", "charindex=5", "speech=Grr!", "charindex=3", "speech=Bye."]);
        _scene.Client.Seconds(0.5);

        AssertSpeech(Face0, "Dara", "Hello.");
        Assert.Equal("Face_Dara", Assert.Single(Holder(Face0).Children).Name);

        _scene.Client.Touch(TouchArea);
        AssertSpeech(Face1, "Goblin Chief", "Grr!");
        Assert.Equal("Face_GoblinChief", Assert.Single(Holder(Face1).Children).Name);

        // A press of the primary pointer anywhere passes a speech as well.
        _scene.Engine.Input.TouchDown(0, new System.Numerics.Vector2(10, 10));
        // The frame between press and release lets the window see the press; the frame after the
        // release ends it, so that the next Touch counts as a new one.
        _scene.Client.Frames();
        _scene.Engine.Input.TouchUp(0);
        _scene.Client.Frames();
        AssertSpeech(Face0, "Dara", "Bye.");

        // Passing the last speech closes the window, empties the picture holder and still plays
        // the sound: two touches on the area and one plain press make three entries.
        _scene.Client.Touch(TouchArea);
        Assert.False(Talk.m_isVisible);
        Assert.False(_scene.Client.IsVisible(4700));
        Assert.Empty(Holder(Face0).Children);
        Assert.Equal(["talknext_touch", "talknext_touch", "talknext_touch"], _scene.Sounds);
        Assert.Empty(_lobbyStates);
    }

    /// <summary>
    /// Each row gives the lines of a talk and the side expected after each speech. In the last row
    /// speaker 3 starts on side 1, the new speaker 5 flips to 0, and "c" keeps 0 because the
    /// speaker stays the same.
    /// </summary>
    public static TheoryData<string[], int[]> SideCases => new()
    {
        // The same speaker moved to side 1 by its block.
        { ["charindex=3", "speech=a", "charside=1", "speech=b"], [0, 1] },

        // A new speaker flips the side after its block, its own "charside" included.
        { ["charindex=3", "speech=a", "charindex=5", "charside=0", "speech=b"], [0, 1] },

        // The first speech takes its side as given.
        { ["charindex=3", "charside=1", "speech=a", "charindex=5", "speech=b", "speech=c"], [1, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(SideCases))]
    public void The_side_follows_the_blocks_commands_and_flips_for_a_new_speaker(string[] lines, int[] sides)
    {
        Talk.OpenWindow(TalkType.Tutorial, lines);
        for (var i = 0; i < sides.Length; i++)
        {
            // OpenWindow already shows the first speech, so advancing starts with the second.
            if (i > 0)
            {
                Talk.ShowNextSpeech();
            }

            Assert.Equal(sides[i], Talk.m_TalkWindowState.m_CharSide);
            // The stored side, the current panel and the visible panel have to agree; with sides 0
            // and 1, "1 - side" is the opposite panel, which must be hidden.
            Assert.Same(Talk.m_TalkWindowRightFace[sides[i]], Talk.m_pCurTalkWindowRightFace);
            Assert.True(Talk.m_TalkWindowRightFace[sides[i]]!.isShow());
            Assert.False(Talk.m_TalkWindowRightFace[1 - sides[i]]!.isShow());
        }
    }

    [Fact]
    public void An_empty_speech_without_a_speaker_shows_only_the_animation_which_the_close_removes()
    {
        // Registers the template under the name that "loadanifile" asks for, so it has to be
        // loaded before the talk reaches that line. Its state list has just "idle", yet the
        // requested "wave" is expected as the current state name.
        new SceneDescriptionLoader(_scene.Engine).Load([new SceneSource("test/ani.json", """
            { "templates": [ { "name": "TalkAni", "components": [
                { "type": "Animator", "States": "idle 1 loop" }, { "type": "AnimatorLink", "m_AnimatorLink": "." } ] } ] }
            """)]);

        // Index -1 stands for no speaker. Together with the empty speech it hides both faces and
        // the frame, while the animation is attached to the talk panel 4700.
        Talk.OpenWindow(TalkType.Tutorial, ["charindex=3", "speech=First.", "charindex=-1", "loadanifile=TalkAni", "setaniname=wave", "speech=", "charindex=7", "speech=Who?"]);
        _scene.Client.Frames();
        Talk.ShowNextSpeech();
        _scene.Client.Frames();

        Assert.False(_scene.Client.IsVisible(Face0) || _scene.Client.IsVisible(Face1) || _scene.Client.IsVisible(Frame));
        // Kept in a local because CloseWindow sets the field to null, and the destroyed object is
        // checked after that.
        var animation = Talk.m_pCurAnimatorObj;
        Assert.NotNull(animation);
        Assert.Same(UI_IDManager.FindInID<SceneObject>(4700), animation.Parent);
        Assert.Equal("wave", animation.GetComponent<Animator>()!.CurrentStateName);

        // A speaker whose picture does not exist is shown without one.
        Talk.ShowNextSpeech();
        AssertSpeech(Face0, "Stranger", "Who?");
        Assert.Empty(Holder(Face0).Children);

        Talk.CloseWindow();
        Assert.True(animation.IsDestroyed);
        Assert.Null(Talk.m_pCurAnimatorObj);
    }

    [Fact]
    public void A_puzzle_action_cannot_be_passed_by_taps_and_faulty_lines_never_stall_a_talk()
    {
        // "normalpiece^3" joins an action and the count it needs. In the second block "oops" is no
        // number and side 7 does not exist: both lines are logged and skipped, which leaves
        // speaker 3 on side 0.
        Talk.OpenWindow(TalkType.Tutorial, ["charindex=3", "mustNeedAction=normalpiece^3", "speech=Match three.", "charindex=oops", "charside=7", "mustNeedAction=settingend", "speech=Next."]);
        Assert.Equal(3, Talk.GetPuzzleMatchCnt());

        // Three attempts that must fail: a tap, the right action with too low a count, and another
        // action with the right count. The frames afterwards would reveal a pass that comes late.
        _scene.Client.Touch(TouchArea);
        Talk.SetTalkPassAction("normalpiece", 2);
        Talk.SetTalkPassAction("settingend", 3);
        _scene.Client.Frames(3);
        Assert.Equal("Match three.", Talk.m_TalkWindowState.m_Speech);

        // Name and count both match now, so the talk moves on without a tap.
        Talk.SetTalkPassAction("normalpiece", 3);
        _scene.Client.Frames();
        Assert.Equal("Next.", Talk.m_TalkWindowState.m_Speech);
        Assert.Equal((3, 0), (Talk.m_TalkWindowState.m_CharIndex, Talk.m_TalkWindowState.m_CharSide));
        Assert.True(_scene.Client.Logged("\"charindex\" needs a whole number"));
        Assert.True(_scene.Client.Logged("there is no side 7"));

        // The pass action without a count falls back to a tap.
        Assert.Equal(1, Talk.GetPuzzleMatchCnt());
        _scene.Client.Touch(TouchArea);
        Assert.False(Talk.m_isVisible);
    }

    /// <summary>
    /// Columns: kind of talk, floor of the current stage, requested lobby state (null for none) and
    /// room state afterwards. READY is also the value set before each talk, so there it means
    /// unchanged. StageEnd depends on the floor: the tutorial floor asks for the lobby, floor 11
    /// goes to SHOWLEVELUP.
    /// </summary>
    public static TheoryData<TalkType, int, string?, GAMEROOMSTATE> EndCases => new()
    {
        { TalkType.Intro, 0, TalkWindowManager.CreateNicknameState, GAMEROOMSTATE.READY },
        { TalkType.StageIntro, 0, null, GAMEROOMSTATE.PLAYING },
        { TalkType.StageEnd, Stage.TutorialFloor, TalkWindowManager.LobbyState, GAMEROOMSTATE.READY },
        { TalkType.StageEnd, 11, null, GAMEROOMSTATE.SHOWLEVELUP },
        { TalkType.Tutorial, 0, null, GAMEROOMSTATE.READY },
        { TalkType.TutorialTalk, 0, null, GAMEROOMSTATE.READY },
        { TalkType.FirstLobbyTalk, 0, null, GAMEROOMSTATE.READY },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void The_last_speech_and_the_back_key_run_the_end_action_of_the_talk_kind(TalkType kind, int floor, string? lobbyState, GAMEROOMSTATE roomState)
    {
        var stage = Main.m_Stage!;
        // Runs the talk twice, once tapped to its end and once skipped, since both ways must have
        // the same result. Everything the end action can change is set back first, or the second
        // pass would see the results of the first.
        foreach (var skip in new[] { false, true })
        {
            _lobbyStates.Clear();
            stage.m_RoomState = GAMEROOMSTATE.READY;
            stage.m_CurSST = new StageStateTable { m_Floor = floor };
            // Any value other than -1 would serve here: the first lobby talk must turn it into -1,
            // the other kinds must leave it at 2.
            Main.m_UserData!.iGetDayRewardArrayIndex = 2;
            Main.m_DayRawardWindow!.m_isVisible = false;

            Talk.OpenWindow(kind, ["charindex=3", "speech=One.", "speech=Two."]);
            if (skip)
            {
                Talk.SkipTalk();
            }
            else
            {
                // The first touch passes "One.", the second passes "Two." and so ends the talk.
                _scene.Client.Seconds(0.5);
                _scene.Client.Touch(TouchArea);
                _scene.Client.Touch(TouchArea);
            }

            Assert.False(Talk.m_isVisible);
            Assert.Equal(lobbyState is null ? [] : [lobbyState], _lobbyStates);
            Assert.Equal(roomState, stage.GetState());
            var dayReward = kind == TalkType.FirstLobbyTalk;
            Assert.Equal(dayReward, Main.m_DayRawardWindow.m_isVisible);
            Assert.Equal(dayReward ? -1 : 2, Main.m_UserData.iGetDayRewardArrayIndex);
        }
    }

    [Fact]
    public void Closing_from_code_runs_no_end_action_and_an_empty_talk_ends_at_once_without_leaving_its_panel()
    {
        Talk.OpenWindow(TalkType.Intro, ["charindex=3", "speech=One."]);
        Talk.CloseWindow();
        // Skipping a talk that is already closed must not run its end action afterwards.
        Talk.SkipTalk();
        Assert.Empty(_lobbyStates);

        // With no lines there is nothing to tap: the end action has to come by itself, once, and
        // panel 4700 must not stay on the screen.
        Talk.OpenWindow(TalkType.Intro, []);
        _scene.Client.Seconds(0.5);
        Assert.Equal([TalkWindowManager.CreateNicknameState], _lobbyStates);
        Assert.False(Talk.m_isVisible);
        Assert.False(_scene.Client.IsVisible(4700));
    }

    [Fact]
    public void The_shipped_intro_talk_plays_to_its_end_and_moves_on_to_nickname_creation()
    {
        // Replaces the constructor's speakers with the shipped table, because the names checked
        // below come from there.
        _scene.Tables.m_TKT = _scene.Tables.Load_TKT_CSVFile("GameTable/TKT");
        _scene.Tables.m_SST = _scene.Tables.Load_SST_CSVFile("GameTable/SST");
        var intro = _scene.Tables.Find_SST_Table(9999)!;

        // Entry 1 of the intro talk holds the English lines. Its three speakers differ from one to
        // the next, so the sides go 0, 1, 0, and the third tap ends the talk.
        Talk.OpenWindow(TalkType.Intro, intro.StageIntroTalk[1]);
        _scene.Client.Seconds(0.5);
        AssertSpeech(Face0, "Narrator", "Darkness has fallen on the kingdom.");
        _scene.Client.Touch(TouchArea);
        AssertSpeech(Face1, "Princess Aria", "Hero, please help us!");
        _scene.Client.Touch(TouchArea);
        AssertSpeech(Face0, "Bran", "I will protect you, princess.");
        _scene.Client.Touch(TouchArea);

        Assert.Equal([TalkWindowManager.CreateNicknameState], _lobbyStates);
    }

    /// <summary>
    /// Returns the object whose children are the speaker's picture. The null-forgiving operators
    /// make a missing panel fail the test with an exception here.
    /// </summary>
    private static SceneObject Holder(int face) =>
        UI_IDManager.FindInID<TalkWindowRightFace>(face)!.m_NPCTalkSortOrderController!.SceneObject;

    /// <summary>
    /// Expects one face panel and the frame to be visible and the opposite face hidden. Any number
    /// other than Face0 is treated as Face1. Name and speech are compared as a pair, so a failure
    /// prints both.
    /// </summary>
    private void AssertSpeech(int face, string name, string speech)
    {
        var other = face == Face0 ? Face1 : Face0;
        Assert.True(_scene.Client.IsVisible(face), "face panel " + face + " is hidden");
        Assert.False(_scene.Client.IsVisible(other), "face panel " + other + " is shown");
        Assert.True(_scene.Client.IsVisible(Frame));
        var panel = UI_IDManager.FindInID<TalkWindowRightFace>(face)!;
        Assert.Equal((name, speech), (panel.m_CharName!.PlainText, panel.m_Speech!.PlainText));
    }
}
