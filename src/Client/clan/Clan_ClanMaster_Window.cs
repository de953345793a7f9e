using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Net;
using Client.Social.Friends;
using Client.Ui;

/// <summary>
/// The players who asked to join, in arrival order, for the master and co-master (the hub decides who reaches
/// it; the server judges every request). Accept and reject change the list here without asking for it again.
/// </summary>
public class Clan_ClanMaster_Window : GameWindow
{
    /// <summary>The join requests, one per user id.</summary>
    public List<FriendData> m_WantJoinUserList = new();

    [ScrollList(6210, 6211, 6299)]
    public readonly ScrollList<ClanWantMemberListSlot> m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<ClanWantMemberListSlot>? m_SlotList => m_List.Rows;

    protected override int MainPanelID => 6200;

    /// <summary>
    /// Opens with an empty list, its rows hidden (a reply without applicants redraws nothing), and asks the server
    /// for the players who want to join.
    /// </summary>
    public void OpenWindow()
    {
        m_WantJoinUserList.Clear();
        m_SlotList?.HideAll();
        PHPServerLayer.StartOtherUserInfo(this, FriendType.ClanWantJoinUser);
        ShowWindow();
    }

    public void AddWantJoinUserInfo(FriendData? _FriendData) =>
        FriendDataList.MoveToEnd(m_WantJoinUserList, _FriendData, "Clan join requests");

    public void RemoveWantJoinUserList(string userID)
    {
        var at = m_WantJoinUserList.FindIndex(m => m.m_UserID == userID);
        if (at >= 0)
        {
            m_WantJoinUserList.RemoveAt(at);
        }
    }

    /// <summary>Draws the applicants whose party is known, in list order.</summary>
    public void UpdateWindow()
    {
        m_SlotList?.HideAll();
        foreach (var applicant in m_WantJoinUserList)
        {
            if (applicant.m_strChar4Infos is not null && m_SlotList?.Take(applicant) is { } slot)
            {
                slot.SetData(applicant);
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    /// <summary>Rejects every applicant at once; nothing is asked first.</summary>
    [Button(6202)]
    public void ClickRemoveAll() => StartRoutine(REQ_removewantclanmemberall());

    public IEnumerator REQ_addclanmember(string AddMemberID) =>
        ClanRequest.Master("addclanmember", m => m.Add("AddMemberID", AddMemberID));

    public IEnumerator REQ_removewantclanmember(string RemoveWantMemberID) =>
        ClanRequest.Master("removewantclanmember", m => m.Add("RemoveWantMemberID", RemoveWantMemberID));

    public IEnumerator REQ_removewantclanmemberall() => ClanRequest.Master("removewantclanmemberall");

    /// <summary>
    /// "1": per row the new member [0] leaves the list, his record is fetched for the member list, 151; "12": 149
    /// (he is in a clan already, or the clan is full).
    /// </summary>
    public string RES_addclanmember(string _Result, string _text)
    {
        if (!ClanText.Succeeded(_Result, "12", 149))
        {
            return _Result;
        }

        foreach (var id in ReplyReader.ReadAll(_text, static (r, i) => r[i, 0]))
        {
            RemoveWantJoinUserList(id);
            if (Main.m_PHPServerLayer is { } layer)
            {
                StartRoutine(layer.REQ_OtherUserInfo(id, FriendType.ClanMember));
            }

            FloatingNotice.PostText(151);
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>"1": per row the rejected applicant [0] leaves the list, silently.</summary>
    public string RES_removewantclanmember(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var id in ReplyReader.ReadAll(_text, static (r, i) => r[i, 0]))
        {
            RemoveWantJoinUserList(id);
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>"1": the list empties and 152 shows once per row.</summary>
    public string RES_removewantclanmemberall(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var _ in ReplyReader.ReadAll(_text, static (r, i) => r[i, 0]))
        {
            m_WantJoinUserList.Clear();
            FloatingNotice.PostText(152);
        }

        UpdateWindow();
        return _Result;
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
