/*
 * Holds a request layer busy by hand, starts a request on it, changes the player's data and then
 * frees the layer. The request that reaches the server must carry the new data. A case gives the
 * routine, the key to look at and the layer it uses, so one test body serves them all.
 */
using System.Collections;
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Modes;

using Client.Net;

/// <summary>
/// A request that waits for a busy layer sends the stage start counter, the level or the clan of the moment it goes
/// out, not of the moment it was made.
/// </summary>
[Collection("Client")]
public sealed class StartRequestTimingTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    public static TheoryData<string> Commands => [.. Cases.Keys];

    /// <summary>
    /// Three windows send the same command, startazit, so a suffix after the slash keeps the names
    /// apart; the test cuts it off before looking at the server.
    /// </summary>
    private static readonly Dictionary<string, (Func<IEnumerator> Routine, string Key, RequestLayer Layer)> Cases = new()
    {
        ["startinfinitydungeon"] = (() => Main.m_InfinityDungeonWindow!.REQ_StartInfinityDungeon(), "StageStartCnt", RequestLayer.Main),
        ["starttesttower"] = (() => Main.m_TestTowerWindow!.REQ_starttesttower(), "StageStartCnt", RequestLayer.Main),
        ["startworldboss"] = (() => Main.m_WorldBossWindow!.REQ_StartWorldBoss(), "StageStartCnt", RequestLayer.Main),
        ["startguildboss"] = (() => Main.m_GuildBossWindow!.REQ_startguildboss(1), "StageStartCnt", RequestLayer.Main),
        ["startmaxdpsbattle"] = (() => Main.m_MaxDPSBattleWindow!.REQ_StartMaxDPSBattleDungeon(), "StageStartCnt", RequestLayer.Main),
        ["getlogbridgeinfo"] = (() => Main.m_LogbridgeWindow!.REQ_getlogbridgeinfo(), "MyMaxLevel", RequestLayer.Main),
        ["startazit"] = (() => Main.m_AzitInfoWindow!.REQ_startazit(1, 3), "StageStartCnt", RequestLayer.Main),
        ["startprivateazit"] = (() => Main.m_PrivateAzitInfoWindow!.REQ_startazit(1, 3), "StageStartCnt", RequestLayer.Main),
        ["startazit/clan"] = (() => Main.m_ServerBattleInfoWindow!.REQ_startazit(1, 3), "StageStartCnt", RequestLayer.ClanServerBattle),
        ["startazit/five-win"] = (() => Main.m_Server5WinBattleInfoWindow!.REQ_startazit(1), "StageStartCnt", RequestLayer.FiveWin),
        ["getguildbossinfo"] = (() => Main.m_GuildBossWindow!.REQ_getguildbossinfo(), "ClanIndex", RequestLayer.Main),
        ["getrubydungeoninfo"] = (() => Main.m_RubyDungeonWindow!.REQ_getrubydungeoninfo(), "ClanIndex", RequestLayer.Main),
        ["rubydungeongibu"] = (() => Main.m_RubyDungeonWindow!.REQ_rubydungeongibu(), "ClanIndex", RequestLayer.Main),
        ["myclaninfo"] = (() => Main.m_Clan_MyClanInfo_Window!.REQ_myclaninfo(), "ClanIndex", RequestLayer.Main),
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_request_built_while_the_layer_was_busy_sends_the_value_of_when_it_went_out(string name)
    {
        var (start, key, layerOf) = Cases[name];
        var command = name.Split('/')[0];
        // Client and server name their layers differently. The answer and the sent request must be
        // looked up on the layer the request really uses.
        var serverLayer = layerOf switch
        {
            RequestLayer.ClanServerBattle => ServerLayer.ClanBattle,
            RequestLayer.FiveWin => ServerLayer.FiveWin,
            _ => ServerLayer.Main,
        };
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        // A plain refusal is enough, since the test looks at what was sent and not at what
        // follows.
        s.Answer(command, "0", string.Empty, serverLayer);
        var user = Main.m_UserData!.m_UserInfo;
        // The old values. A request that read them too early would send 4, or the level that
        // belongs to no experience.
        user.m_StageStartCnt = 4;
        user.m_MyClanIndex = 4;
        user.m_Exp = 0;

        var layer = RequestLayerBase.Of(layerOf)!;
        // Waits out any request still on its way, whose end could otherwise clear the flag set by
        // hand on the next line.
        s.Client.Until(() => !layer.isSending(), 5, "the layer is free");
        layer.m_isSending = true;
        var running = s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(start())!;
        // Gives the routine time to build its request and start waiting, so the changes below come
        // after it was made.
        s.Client.Seconds(0.5);
        user.m_StageStartCnt = 9;
        user.m_MyClanIndex = 9;
        // The least experience of level 5, so MyMaxLevel must be sent as 5.
        user.m_Exp = Client.Data.CharacterManager.LevelRow(5)!.m_iMinExp;
        layer.m_isSending = false;
        s.Client.Until(() => running.IsDone, 15, name);

        // Exactly one request may arrive: waiting for the layer must neither drop it nor send it
        // twice.
        var sent = Assert.Single(s.Sent(command, serverLayer));
        Assert.Equal(key == "MyMaxLevel" ? "5" : "9", sent.Map[key]);
    }
}
