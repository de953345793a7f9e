using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Friends;

using Client.Net;
using Client.Ui;

/// <summary>
/// Friend search and recommendations: both answers fill the one result list, drawn as cards with a request
/// button. The typed name is sent as it stands; the server matches it.
/// </summary>
[Button(2403, nameof(CloseWindow))]
public class SearchFriendListWindow : GameWindow
{
    [Widget(2402)]
    public InputField? m_SearchFriendNameInput;

    [ScrollList(2405, 2406, 2499)]
    public readonly ScrollList<FriendListSlot> m_List = new(updatePosition: true);

    public UIRowPool<FriendListSlot>? m_SlotList => m_List.Rows;

    /// <summary>The answer of the last search or recommendation; it survives closing.</summary>
    public List<FriendData> m_SearchedFriendList = new();

    protected override int MainPanelID => 2400;

    /// <summary>Asks for recommendations; the last results stay on screen until the reply.</summary>
    public void OpenWindow()
    {
        StartRoutine(REQ_getrecommandfriendlist());
        ShowWindow();
    }

    [Button(2404)]
    public void ClickSearchFriendBtn()
    {
        var name = m_SearchFriendNameInput?.Text;
        if (!string.IsNullOrEmpty(name))
        {
            StartRoutine(REQ_SearchFriend(name));
        }
    }

    public IEnumerator REQ_SearchFriend(string _FriendName) =>
        RequestRoad.Run(RequestRoad.Create("searchfriend").Add("FriendName", _FriendName), RequestPolicy.Waiting);

    public IEnumerator REQ_getrecommandfriendlist() =>
        RequestRoad.Run(RequestRoad.Create("getrecommandfriendlist"), RequestPolicy.Waiting);

    public string RES_SearchFriend(string _Result, string _Payload) => Fill(_Result, _Payload);

    public string RES_getrecommandfriendlist(string _Result, string _Payload) => Fill(_Result, _Payload);

    public void RemoveList(string? _UserID) => FriendDataList.Remove(m_SearchedFriendList, _UserID);

    public void UpdateWindow()
    {
        InitGUI();
        FriendCardPool.Draw(m_List, FriendCardPool.NotFriends(m_SearchedFriendList));
    }

    // "1" replaces the results (the player and friends left out), "-2" empties them.
    private string Fill(string result, string payload)
    {
        if (result == "-2")
        {
            m_SearchedFriendList.Clear();
            UpdateWindow();
            return result;
        }

        if (!ReplyReader.Succeeded(result))
        {
            return result;
        }

        var players = FriendRow.ReadPlayers(payload);
        var own = Main.m_UserData?.m_UserInfo.m_ID;
        m_SearchedFriendList.Clear();
        m_SearchedFriendList.AddRange(players.Where(p => p.m_UserID != own && Main.m_FriendManager?.isFriend(p.m_UserID) != true));
        UpdateWindow();
        return result;
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
