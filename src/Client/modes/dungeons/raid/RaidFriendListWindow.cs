using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Raid;

using Client.Core;
using Client.Data;
using Client.Social.Friends;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The raid friend picker: the friends whose party is known and who were not used today, strongest first, each
/// with a check box; up to three are chosen, in the order chosen, and go to the raid start as ally groups 1 to 3.
/// </summary>
[Button(7704, nameof(CloseWindow))]
public class RaidFriendListWindow : GameWindow
{
    public const int MaxChosen = 3;
    public const int TooManyText = 192;
    public const int PartyTitleText = 20218;

    [ScrollList(7705, 7706, 7799)]
    public readonly ScrollList<RaidFriendListSlot> m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<RaidFriendListSlot>? m_SlotList => m_List.Rows;

    /// <summary>The user ids used today, as the server last told them.</summary>
    public List<string> m_RaidUsedFriendList = new();

    /// <summary>The friends chosen now, in the order chosen; each at most once.</summary>
    public List<FriendData> m_SelectedFriendList = new();

    /// <summary>True until the friends' details have been asked for once.</summary>
    public bool m_CallOnce = true;

    protected override int MainPanelID => 7700;

    public void OpenWindow()
    {
        m_SelectedFriendList.Clear();
        GetFriendList();
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>Rebuilds the rows; the "otheruserinfo" reply calls it whenever friends' details arrive.</summary>
    public void UpdateWindow()
    {
        m_SlotList?.HideAll();
        var friends = FriendData.Listed(Main.m_FriendManager?.m_FriendList ?? [])
            .Where(f => !isUsedFriendID(f.m_UserID))
            .ToList();
        friends.Sort(ListNumSort);
        foreach (var friend in friends)
        {
            m_SlotList?.Take(friend)?.SetData(friend, IsChosen(friend.m_UserID));
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    /// <summary>Higher rating first.</summary>
    public static int ListNumSort(FriendData a, FriendData b) => b.m_CurBattleRating.CompareTo(a.m_CurBattleRating);

    /// <summary>After the row's box changed: off removes its friend, on appends it unless three are chosen (192, box back off).</summary>
    public void ClickCheckbtn(RaidFriendListSlot _Slot)
    {
        ArgumentNullException.ThrowIfNull(_Slot);
        if (_Slot.m_pFriendData is not { } friend || _Slot.m_CheckBox is not { } box)
        {
            return;
        }

        if (!box.Value)
        {
            m_SelectedFriendList.RemoveAll(f => f.m_UserID == friend.m_UserID);
        }
        else if (IsChosen(friend.m_UserID))
        {
            return;
        }
        else if (m_SelectedFriendList.Count < MaxChosen)
        {
            m_SelectedFriendList.Add(friend);
        }
        else
        {
            FloatingNotice.PostText(TooManyText);
            box.Set(false, notify: false);
        }
    }

    /// <summary>The party window for the raid on the boss whose attack opened the picker.</summary>
    [Button(7703)]
    public void ClickStartRaidBtn()
    {
        if (Main.m_DeckWindowManager is not { } deck || deck.m_pRaidBossTable is not { } boss)
        {
            return;
        }

        var row = new StageStateTable { m_iMGT_Index = DefenseTownWindow.RaidGroup, m_UseMapIndex = DefenseTownWindow.RaidMap, m_iMonsterLevel = boss.m_BossLevel };
        deck.OpenWindow(row, ErrorList.GetErrorText(PartyTitleText), StageType.Raid, 0);
        CloseWindow();
    }

    /// <summary>The used list becomes the entries of the comma list longer than one character.</summary>
    public void UpdateRaidUsedFriendList(string _List)
    {
        m_RaidUsedFriendList.Clear();
        m_RaidUsedFriendList.AddRange((_List ?? string.Empty).Split(',').Where(static id => id.Length > 1));
    }

    public void RaidUsedFriendListReset() => m_RaidUsedFriendList.Clear();

    /// <summary>The chosen friends' ids in the order chosen, each followed by ','; each id once.</summary>
    public string GetCurUsedFriendListString() =>
        string.Concat(m_SelectedFriendList.Select(static f => f.m_UserID).Distinct(StringComparer.Ordinal).Select(static id => id + ","));

    public bool isUsedFriendID(string _UserID) => m_RaidUsedFriendList.Contains(_UserID);

    // By id: a details reply replaces the friend records, the choice stays.
    private bool IsChosen(string userID) => m_SelectedFriendList.Exists(f => f.m_UserID == userID);

    /// <summary>The friends' details, asked for once a run.</summary>
    public void GetFriendList()
    {
        if (!m_CallOnce)
        {
            return;
        }

        m_CallOnce = false;
        StartRoutine(nameof(Req_Info));
    }

    public IEnumerator Req_Info()
    {
        if (Main.m_FriendManager is { } friends)
        {
            yield return friends.GetFriendServerInfo();
        }
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
