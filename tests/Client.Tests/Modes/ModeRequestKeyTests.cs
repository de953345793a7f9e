/*
 * Runs four reset and purchase requests of the mode windows, one per case, and reads back what the
 * server received. A case pairs a command with the routine that sends it and the keys it adds
 * between the shared ones.
 */
using System.Collections;
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Modes;

/// <summary>The modes' requests beside their battles send exactly their keys, in order, on the main layer; each mode adds its rows.</summary>
[Collection("Client")]
public sealed class ModeRequestKeyTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    public static TheoryData<string> Commands => [.. Cases.Keys];

    /// <summary>
    /// Routines are kept as functions because the windows exist only once the scene is built, after
    /// this table is made.
    /// </summary>
    private static readonly Dictionary<string, (Func<IEnumerator> Routine, string Keys)> Cases = new()
    {
        ["resetraid"] = (() => Main.m_DefenseTownWindow!.REQ_resetraid(), "UserID"),
        ["addguildbosstrycnt"] = (() => Main.m_GuildBossWindow!.REQ_addguildbosstrycnt(), "UserID"),
        ["resetpvpattacktime"] = (() => Main.m_PvPWindow!.REQ_resetpvpattacktime(), "UserID"),
        ["resetlogbridgeattackcnt"] = (() => Main.m_LogbridgeWindow!.REQ_resetlogbridgeattackcnt(), "UserID"),
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Each_request_sends_exactly_its_keys(string command)
    {
        var (start, keys) = Cases[command];
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();

        var running = s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(start())!;
        s.Client.Until(() => running.IsDone, 15, command);

        var sent = Assert.Single(s.Sent(command, ServerLayer.Main));
        // Order counts as well: resetraid must send select, UserID, UserIDLoginKey, LoginKey.
        Assert.Equal(["select", .. keys.Split(','), "UserIDLoginKey", "LoginKey"], sent.Map.Keys);
    }
}
