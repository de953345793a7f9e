using System.Collections;
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Modes;

/// <summary>A start that waits for a busy layer sends the stage start counter (or level) of the moment it goes out.</summary>
[Collection("Client")]
public sealed class StartRequestTimingTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    public static TheoryData<string> Commands => [.. Cases.Keys];

    private static readonly Dictionary<string, (Func<IEnumerator> Routine, string Key)> Cases = new()
    {
        ["startinfinitydungeon"] = (() => Main.m_InfinityDungeonWindow!.REQ_StartInfinityDungeon(), "StageStartCnt"),
        ["starttesttower"] = (() => Main.m_TestTowerWindow!.REQ_starttesttower(), "StageStartCnt"),
        ["startworldboss"] = (() => Main.m_WorldBossWindow!.REQ_StartWorldBoss(), "StageStartCnt"),
        ["startguildboss"] = (() => Main.m_GuildBossWindow!.REQ_startguildboss(1), "StageStartCnt"),
        ["startmaxdpsbattle"] = (() => Main.m_MaxDPSBattleWindow!.REQ_StartMaxDPSBattleDungeon(), "StageStartCnt"),
        ["getlogbridgeinfo"] = (() => Main.m_LogbridgeWindow!.REQ_getlogbridgeinfo(), "MyMaxLevel"),
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_start_built_while_the_layer_was_busy_sends_the_value_of_when_it_went_out(string command)
    {
        var (start, key) = Cases[command];
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        s.Answer(command, "0", string.Empty);
        var user = Main.m_UserData!.m_UserInfo;
        user.m_StageStartCnt = 4;
        user.m_Exp = 0;

        var layer = Main.m_PHPServerLayer!;
        layer.m_isSending = true;
        var running = s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(start())!;
        s.Client.Seconds(0.5);
        user.m_StageStartCnt = 9;
        user.m_Exp = Client.Data.CharacterManager.LevelRow(5)!.m_iMinExp;
        layer.m_isSending = false;
        s.Client.Until(() => running.IsDone, 15, command);

        var sent = Assert.Single(s.Sent(command, ServerLayer.Main));
        Assert.Equal(key == "MyMaxLevel" ? "5" : "9", sent.Map[key]);
    }
}
