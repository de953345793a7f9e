/*
 * Opens windows and starts manager routines on the client, then counts what the dev server
 * recorded, to check which requests a starter sends and when it holds back. Requests go out over
 * frames, so a test lets some seconds pass before it reads the log. The counts are cumulative
 * within a test: later steps add to what earlier ones sent.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Net.Layers;

using Client.Core;
using Client.Data;
using Client.Social.Friends;

/// <summary>The windows and managers that start the main layer's shared requests.</summary>
[Collection("Client")]
public sealed class RequestStarterTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly DevServerFixture _server;
    private readonly LayerScene _scene;

    public RequestStarterTests(DevServerFixture server)
    {
        _server = server;
        _server.Requests.Clear();
        _scene = new LayerScene(server);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Each_starter_sends_its_request_and_the_clan_windows_open_with_empty_lists()
    {
        _scene.Materials(0, 0, 0);
        _server.Register(ServerLayer.Main, "getmitstate", (_, _) => CommandReply.Ok("x`3,3,3`&"));
        var members = Main.m_Clan_Member_Window!;
        var master = Main.m_Clan_ClanMaster_Window!;
        // Leftover entries make the check below meaningful. The lists are empty right after
        // OpenWindow, before a frame or a reply, so opening itself clears them.
        members.m_MemberList.Add(new FriendData { m_UserID = "gone" });
        master.m_WantJoinUserList.Add(new FriendData { m_UserID = "gone" });

        Main.m_FriendManager!.StartRoutine(Main.m_FriendManager.GetFriendServerInfo());
        Main.m_OtherFriendManager!.StartRoutine(Main.m_OtherFriendManager.GetOtherFriendServerInfo());
        members.OpenWindow();
        master.OpenWindow();
        Assert.Empty(members.m_MemberList);
        Assert.Empty(master.m_WantJoinUserList);
        _scene.Client.Seconds(2);

        // The two managers and the two clan windows account for one request each, told apart by
        // FriendType. The log order is not fixed, hence the sort.
        Assert.Equal(
            ["0", "1", "2", "3"],
            _server.Requests.Of(ServerLayer.Main, "otheruserinfo").Select(r => r.Map["FriendType"]!).Order());
        Assert.All(_server.Requests.Of(ServerLayer.Main, "otheruserinfo"), r => Assert.Equal(string.Empty, r.Map["OtherUserIDArray"]));

        var score = Main.m_ScoreWindow!;
        score.OpenWindow();
        Assert.True(score.m_SentScorePacket);
        // The flag is still set from the first opening, so this one sends nothing; the flag falls
        // once the request is over.
        score.OpenWindow();
        _scene.Client.Seconds(2);
        Assert.False(score.m_SentScorePacket);
        Assert.Single(_server.Requests.Of(ServerLayer.Main, "score"));
        // One of type "0" comes from the first part and one from the score window. A third would
        // mean that the second opening had sent again.
        Assert.Equal(2, _server.Requests.Of(ServerLayer.Main, "otheruserinfo").Count(r => r.Map["FriendType"] == "0"));

        Main.m_EquipWindow!.OpenWindow();
        Main.m_FarmWindow!.OpenWindow();
        _scene.Client.Seconds(2);
        // One from each of the two windows.
        Assert.Equal(2, _server.Requests.Of(ServerLayer.Main, "getmitstate").Count);
        Assert.Equal(3, Main.m_GameTableManager!.m_MIT![0]!.m_CurCnt);
    }

    [Fact]
    public void The_equipment_and_farm_windows_show_their_tutorial_talk_on_their_first_opening_only()
    {
        _scene.Materials(0, 0, 0);
        // The talk for a tutorial is looked up by floor, 10002 plus the tutorial's number, so the
        // rows must carry exactly these floors to be found.
        Main.m_GameTableManager!.m_SST = [TalkRow(10000 + 2 + (int)TutorialType.EQUIP, "equip talk"), TalkRow(10000 + 2 + (int)TutorialType.FARM, "farm talk")];
        var options = Main.m_OptionWindow!;

        Main.m_EquipWindow!.OpenWindow();
        _scene.Client.Seconds(1);
        Main.m_EquipWindow.CloseWindow();
        Main.m_EquipWindow.OpenWindow();
        Main.m_FarmWindow!.OpenWindow();
        _scene.Client.Seconds(2);

        Assert.True(options.m_ShowedTutorial[(int)TutorialType.EQUIP] && options.m_ShowedTutorial[(int)TutorialType.FARM]);
        var uploads = _server.Requests.Of(ServerLayer.Main, "summittutorial");
        // Three openings but two uploads: the second opening of the equipment window adds none.
        Assert.Equal(2, uploads.Count);
        // Flags stand two characters apart, so tutorial n is at index 2n. The farm window opened
        // last, so the last upload must include its flag.
        Assert.Equal('1', uploads[^1].Map["TutorialState"]![2 * (int)TutorialType.FARM]);
    }

    /// <summary>
    /// Fills every talk slot with the same single line, so the test does not depend on which slot a
    /// window reads.
    /// </summary>
    private static StageStateTable TalkRow(int floor, string line)
    {
        var row = new StageStateTable { m_Floor = floor };
        for (var i = 0; i < row.StageIntroTalk.Length; i++)
        {
            row.StageIntroTalk[i] = [line];
        }

        return row;
    }
}
