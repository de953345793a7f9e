/*
 * Drives an in-process host to a button, presses it, answers what is asked and counts the matching
 * lines that `requests` prints. Script commands and direct reads of the client's static Main
 * objects are mixed, so the class sits in the Client collection, whose tests xUnit does not run in
 * parallel with one another. `requests` reports what was sent since it was last called; both tests
 * call it once before the presses that matter, so that the count starts from nothing.
 */
using global::Host;

namespace Client.Tests.Host;

using Client.Core;
using Client.Stage;
using Client.Ui;

/// <summary>
/// Every button that spends, claims or changes the account, touched twice in one frame with Yes on every question
/// shown, sends its word once; the veteran clan master of the host's dev server plays it.
/// </summary>
[Collection("Client")]
public sealed class PressOnceHostTests
{
    private const string Card = "touch 6170";
    private const string InnHero = "touch 6103\ntouch 9806:0";

    /// <summary>The address, the touches that reach it from the lobby, and the word one press sends.</summary>
    public static TheoryData<string, string, string> Addresses => new()
    {
        { "9423", Card, "changepassive" },
        { "9415", Card, "enchantcharblackfeather" },
        { "9412", Card, "skilllevelup" },
        { "9413", Card, "skilllevelup" },
        { "9406", Card, "setmasterchar" },
        { "9414", Card, "setcharlock" },
        { "1803", "touch 6188", "instantsummon" },
        { "9608", "touch 6101", "instantsummon" },
        { "6183", string.Empty, "startstage" },
        { "5548", "touch 6119", "clangibu" },
        { "5542", "touch 6119", "leaveclan" },
        { "6211:0.0", "touch 6119\ntouch 5413", "addclanmember" },
        { "6202", "touch 6119\ntouch 5413", "removewantclanmemberall" },
        { "9829", "touch 6103", "expandinn" },
        { "9809.8", InnHero, "passivereset" },
        { "9871", InnHero, "changeselectedchar" },
        { "2206:1.2", "touch 6106", "removefriend" },
    };

    /// <summary>
    /// Every row gets its own host, so a row such as leaveclan cannot take the clan away from the
    /// rows that need it. The empty road of 6183 just leaves a blank line in the script.
    /// </summary>
    [Theory]
    [MemberData(nameof(Addresses))]
    public async Task A_double_tap_with_yes_to_every_question_sends_the_word_once(string address, string road, string word)
    {
        // The output of this run is dropped on purpose: it holds the requests of signing in and of
        // the road.
        await using var host = Veteran();
        host.Run(HostScript.SignIn + "touch 4101\n" + road + "\nrequests");

        var widget = WidgetNames.Find(host.Engine, address, forTouch: true, out var error);
        Assert.True(widget is not null, error);
        // The widget is looked up once and both touches go in before the next frame runs, so the
        // second cannot be turned aside by a screen that the first one changed.
        host.Engine.Input.TouchWidget(widget);
        host.Engine.Input.TouchWidget(widget);
        var output = host.Run("frames 1");
        for (var i = 0; i < 4; i++)
        {
            // isShow is read while the script text is built, before its two frames run. A box that
            // opens during one round is therefore answered in the next, and four rounds leave room
            // for questions that follow one another.
            output += host.Run("frames 2\n" + (Main.m_MessageBoxManager!.isShow ? "touch 1301" : "wait 1"));
        }

        output += host.Run("wait 2\nrequests");
        // Exactly 1 is wanted: 0 would mean that the press did nothing, so a dead address fails
        // too.
        Assert.True(Count(output, word) == 1, output);
    }

    [Fact]
    public async Task A_next_stage_question_left_over_the_battle_starts_nothing_again()
    {
        await using var host = Veteran();
        host.Run(HostScript.SignIn + "touch 4101\ntouch 6183\nframes 2\ntouch 1301\nwait 3\nrequests");
        // The battle must be running and past READY before the question is put up, since a return
        // to READY is the sign of a second start at the end.
        Assert.Equal(LOBBYSTATE.STAGE, Main.m_Lobby!.GetState());
        var room = Main.m_Stage!.m_RoomState;
        Assert.NotEqual(GAMEROOMSTATE.READY, room);

        var box = Main.m_MessageBoxManager!;
        // The question is put up from code, with the stage now being fought as its stage, and is
        // then answered with Yes like any other.
        box.m_EnterSST = Main.m_Stage.GetCurStageTable();
        box.Add_Message(GameMessageType.EnterStage, "Enter again?");
        var output = host.Run("frames 2\ntouch 1301\nframes 5\nrequests");

        Assert.True(Count(output, "startstage") == 0, output);
        Assert.NotEqual(GAMEROOMSTATE.READY, Main.m_Stage.m_RoomState);
    }

    private static InProcessHost Veteran() => new(
        ("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMASTER", "true"), ("GAME_RANDOMSEED", "6"));

    /// <summary>
    /// The space after the word keeps a longer word with the same beginning from being counted.
    /// </summary>
    private static int Count(string output, string word) =>
        output.Split('\n').Count(l => l.StartsWith("request main " + word + " ", StringComparison.Ordinal));
}
