/*
 * Runs request coroutines against the dev server and checks which achievement counters each one
 * raises. Every case registers a "0" reply, sets the battle's outcome, lets LayerScene run the
 * request to its end, then compares the rows whose count is no longer zero. As the server refuses
 * each request, a raised counter cannot depend on success. The server fixture is shared by the
 * tests of the class, while the scene and its achievement table are new for each.
 */
using System.Collections;
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Social.Rewards;

using Client.Data;
using Client.Modes.Competitive;

/// <summary>
/// The battle ends and the mode requests raise their achievement counters while the request is built, whatever
/// the server answers: one row per request and outcome, each answered "0".
/// </summary>
[Collection("Client")]
public sealed class AchievementEventTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly DevServerFixture _server;
    private readonly LayerScene _scene;

    public AchievementEventTests(DevServerFixture server)
    {
        _server = server;
        // Requests of earlier tests would otherwise remain in the shared fixture and break the
        // Assert.Single on the command.
        _server.Requests.Clear();
        _scene = new LayerScene(server);
        // Rows 0 to 25, each with its type as index; a goal of 100 keeps a single raise far from
        // completion.
        _scene.Tables.m_ACV = [.. Enumerable.Range(0, 26).Select(type => new AchievementTable { index = type, NeedCnts = 100 })];
    }

    /// <summary>
    /// Command, outcome and the types expected to rise by exactly one. List the types in ascending
    /// order, as they are compared in table order. A lost "endraid" raises only 14, without a
    /// second counter for the loss.
    /// </summary>
    public static TheoryData<string, bool, int[]> Ends => new()
    {
        { "stageclear", true, [0, 1] },
        { "stageclear", false, [0, 2] },
        { "daydungeonclear", true, [0, 1] },
        { "daydungeonclear", false, [0, 2] },
        { "endlogbridge", true, [6, 7] },
        { "endlogbridge", false, [6, 8] },
        { "endpvp", true, [10, 11] },
        { "endpvp", false, [10, 12] },
        { "endraid", true, [14, 15] },
        { "endraid", false, [14] },
        { "endguildboss", true, [16] },
        { "startpasswordchest", false, [18] },
        { "getminingTicket", false, [23] },
    };

    public void Dispose() => _scene.Dispose();

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_request_counts_when_built_whatever_the_reply(string word, bool won, int[] raised)
    {
        _server.Register(ServerLayer.Main, word, (_, _) => CommandReply.Of("0"));
        // Must be set before the request runs, because the outcome is read while it is built.
        Main.m_BattleManager!.m_ClientStageStartInfo.m_isClear = won ? 1 : 0;

        _scene.Finish(_scene.Start(End(word)));

        Assert.Single(_server.Requests.Of(ServerLayer.Main, word));
        var counted = _scene.Tables.m_ACV!.Where(r => r!.m_CurCnt != 0).Select(r => (r!.index, r.m_CurCnt));
        Assert.Equal(raised.Select(type => (type, 1)), counted);
    }

    /// <summary>
    /// 26 lies one past the last row and -1 before the first; both calls must pass without an
    /// exception.
    /// </summary>
    [Fact]
    public void A_type_without_a_row_changes_nothing()
    {
        Main.m_AchievementListWindow!.AddAchievementCnt(26, 5);
        Main.m_AchievementListWindow.AddAchievementCnt(-1, 5);
        Assert.All(_scene.Tables.m_ACV!, r => Assert.Equal(0, r!.m_CurCnt));
    }

    /// <summary>
    /// Returns the coroutine for the scene to run. A word added to Ends needs a case here, or its
    /// test throws.
    /// </summary>
    private static IEnumerator End(string word) => word switch
    {
        "stageclear" => Main.m_PHPServerLayer!.REQ_StageClear(),
        "daydungeonclear" => Main.m_DayDungeonWindow!.REQ_DayDungeonClear(),
        "endlogbridge" => Main.m_LogBridgeManager!.REQ_endlogbridge(),
        "endpvp" => Main.m_PVPManager!.REQ_EndPVP(),
        "endraid" => Main.m_DefenseTownWindow!.REQ_EndRaid(),
        "endguildboss" => Main.m_GuildBossWindow!.REQ_endguildboss(),
        "startpasswordchest" => Main.m_PasswordChestWindowManager!.REQ_StartPasswordChest(),
        "getminingTicket" => Main.m_TicketMiningManager!.REQ_GetMiningTicket(),
        _ => throw new ArgumentOutOfRangeException(nameof(word)),
    };
}
