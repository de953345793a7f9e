using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Net;
using Client.Ui;

/// <summary>
/// The clan-list tab: the clans the server lists, a look-up by name, and the join request of a player without a
/// clan. A reply replaces the whole list in the server's order; clans without a member on for over a day stay out.
/// </summary>
public class Clan_ClanList_Window : GameWindow
{
    /// <summary>A clan whose last member was on longer ago than this is left out.</summary>
    public const double MaxIdleSeconds = 86400;

    [Widget(5701)]
    public InputField? m_SearchClanNameInput;
    [ScrollList(5703, 5704, 5799)]
    public readonly ScrollList<ClanListSlot> m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<ClanListSlot>? m_SlotList => m_List.Rows;

    public List<ClanData> m_ClanList = new();

    protected override int MainPanelID => 5700;

    /// <summary>Asks for the full list; the last one stays drawn until it comes.</summary>
    public void OpenWindow()
    {
        StartRoutine(nameof(REQ_getclanlist));
        ShowWindow();
    }

    [Button(5702)]
    public void ClickSearchClanBtn()
    {
        if (m_SearchClanNameInput?.Text is { Length: > 0 } name)
        {
            StartRoutine(REQ_searchclanlist(name));
        }
    }

    public IEnumerator REQ_getclanlist() => RequestRoad.Run(RequestRoad.Create("getclanlist"), RequestPolicy.Waiting);

    public IEnumerator REQ_searchclanlist(string ClanName) =>
        RequestRoad.Run(RequestRoad.Create("searchclanlist").Add("ClanName", ClanName), RequestPolicy.Waiting);

    public IEnumerator REQ_addwantclanmember(int WantClanIndex) =>
        RequestRoad.Run(RequestRoad.Create("addwantclanmember").Add("WantClanIndex", WantClanIndex), RequestPolicy.Waiting);

    public string RES_getclanlist(string _Result, string _text) => TakeList(_Result, _text);

    public string RES_searchclanlist(string _Result, string _text) => TakeList(_Result, _text);

    /// <summary>"1": 274 per row with its column 0; "12": 149 (asked already); "13": 150 (the clan is full).</summary>
    public string RES_addwantclanmember(string _Result, string _text)
    {
        if (!ClanText.Succeeded(_Result, ClanText.JoinRefusals))
        {
            return _Result;
        }

        foreach (var clan in ReplyReader.ReadAll(_text, static (r, i) => r[i, 0]))
        {
            FloatingNotice.PostText(274, MarkupText.Escape(clan));
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>Whether a clan whose last member was on at <paramref name="lastConnectTime"/> is listed, in double precision.</summary>
    public static bool IsRecent(int lastConnectTime, double serverTime)
    {
        var idle = Math.Truncate(serverTime - lastConnectTime);
        return idle >= int.MinValue && idle <= MaxIdleSeconds;
    }

    public void UpdateWindow()
    {
        m_SlotList?.HideAll();
        for (var i = 0; i < m_ClanList.Count; i++)
        {
            if (m_SlotList?.Take(m_ClanList[i]) is { } slot)
            {
                slot.SetData(m_ClanList[i], i);
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private string TakeList(string result, string payload)
    {
        if (result == "-2")
        {
            m_ClanList.Clear();
            UpdateWindow();
            return result;
        }

        if (!ReplyReader.Succeeded(result))
        {
            return result;
        }

        var clans = ReplyReader.ReadAll(payload, ClanData.FromListRow);
        m_ClanList.Clear();
        m_ClanList.AddRange(clans.Where(c => IsRecent(c.m_iLastConnectTime, Main.m_ServerTime)));
        UpdateWindow();
        return result;
    }
}
