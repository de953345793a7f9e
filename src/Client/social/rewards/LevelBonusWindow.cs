using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The level rewards: 15 fixed rows, one per level bonus row, each taken once when the account's level reaches
/// it; a claim may bring a hero. A counted number of resets gives the rewards back. The lobby button and the
/// badge of rewards ready to take belong here.
/// </summary>
[Button(4401, nameof(CloseWindow))]
public class LevelBonusWindow : GameWindow
{
    public const int SlotCount = 15;
    public const int MaxResets = 7;

    [Widget(4410)]
    public LevelRewardSlot?[] m_SlotList = new LevelRewardSlot?[SlotCount];

    [Widget(4402)]
    public Label? m_LobbyNoticeCntLabel;
    [Widget(4403)]
    public SceneObject? m_LobbyNoticeCntLabelRoot;
    [Widget(4405)]
    public SceneObject? m_LeftResetBtnObj;
    [Widget(4406)]
    public Label? m_LeftResetCntLabel;

    protected override int MainPanelID => 4400;

    [Button(4404)]
    public void ClickLobbyLevelBonusBtn() => OpenWindow();

    public void OpenWindow()
    {
        UpdateList();
        ShowWindow();
        var left = Main.m_UserData?.m_iLevelBonusResetCnt ?? 0;
        m_LeftResetBtnObj?.SetActive(left >= 1);
        if (left >= 1)
        {
            OptionalWidgets.SetText(m_LeftResetCntLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", left, MaxResets));
        }
    }

    /// <summary>Draws every row and sets the lobby badge to the rewards the level reaches and not yet taken.</summary>
    public void UpdateList()
    {
        var rows = Main.m_GameTableManager?.m_LVB ?? [];
        if (rows.Length > SlotCount)
        {
            Log.Warning("Level rewards: the table has " + rows.Length + " rows for " + SlotCount + " slots; the rest are not drawn.");
        }

        var ready = 0;
        for (var i = 0; i < rows.Length && i < SlotCount; i++)
        {
            if (rows[i] is not { } row)
            {
                continue;
            }

            m_SlotList[i]?.SetData(row);
            if (row.m_isGetAble && !row.m_AlreadyGet)
            {
                ready++;
            }
        }

        if (ready < 1)
        {
            m_LobbyNoticeCntLabelRoot?.SetActive(false);
            return;
        }

        OptionalWidgets.SetText(m_LobbyNoticeCntLabel, ready.ToString(CultureInfo.InvariantCulture));
        m_LobbyNoticeCntLabelRoot?.SetActive(true);
    }

    /// <summary>Which level rewards were already taken: entry i is "1" for level bonus row i.</summary>
    public void GetLevelBonusStateString(string? _LevelBonusState)
    {
        var rows = Main.m_GameTableManager?.m_LVB;
        if (rows is null || _LevelBonusState is null)
        {
            return;
        }

        var pieces = _LevelBonusState.Split(',');
        ServerStateList.CheckCovers(pieces.Length, rows.Length, "Level rewards taken");
        for (var i = 0; i < rows.Length && i < pieces.Length; i++)
        {
            if (rows[i] is { } row)
            {
                row.m_AlreadyGet = pieces[i] == "1";
            }
        }
    }

    /// <summary>Asks for the reset at once while resets are left (no question).</summary>
    [Button(4405)]
    public void ClickLevelBonusResetBtn()
    {
        if ((Main.m_UserData?.m_iLevelBonusResetCnt ?? 0) < 0)
        {
            FloatingNotice.PostText(20560);
            return;
        }

        StartRoutine(nameof(REQ_ResetLevelBonus));
    }

    public IEnumerator REQ_GetLevelBonus(int _Index) =>
        RequestRoad.Run(RequestRoad.Create("getlevelbonus").Add("LVBIndex", _Index), RequestPolicy.Waiting);

    public IEnumerator REQ_ResetLevelBonus() => RequestRoad.Run(RequestRoad.Create("resetlevelbonus"), RequestPolicy.Waiting);

    /// <summary>Reply of "getlevelbonus": per row the hero (index -1: none), the ruby total and the taken flags; a refusal floats nothing.</summary>
    public string RES_GetLevelBonus(string _Result, string _text)
    {
        if (!ReplyReader.Claimed(_Result))
        {
            return _Result;
        }

        var claims = ReplyReader.ReadAll(_text, static (rows, i) => (
            Hero: new CharInvenData { m_CharIndex = rows.Int(i, 1), m_UniqueIndex = rows.Int(i, 2), m_CurGrade = rows.Int(i, 3), m_CurExp = 0 },
            Jewels: rows.Long(i, 4),
            Taken: rows[i, 5]));
        foreach (var (hero, jewels, taken) in claims)
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            GetLevelBonusStateString(taken);
            if (hero.m_CharIndex != -1)
            {
                Main.m_CharacterManager?.UpdateCharAlbum(hero.m_CharIndex);
                Main.m_CharacterManager?.AddInvenChar(hero);
                Main.m_CharCardWindow?.OpenWindow(hero, 1, 1);
            }
        }

        UpdateList();
        return _Result;
    }

    /// <summary>Reply of "resetlevelbonus": per row the resets left, the jewel total and the taken flags.</summary>
    public string RES_ResetLevelBonus(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var resets = ReplyReader.ReadAll(_text, static (rows, i) => (Left: rows.Int(i, 1), Jewels: rows.Long(i, 2), Taken: rows[i, 3]));
        foreach (var (left, jewels, taken) in resets)
        {
            if (Main.m_UserData is { } data)
            {
                data.m_iLevelBonusResetCnt = left;
                data.m_JewelController.SetValue(jewels);
            }

            GetLevelBonusStateString(taken);
        }

        OpenWindow();
        return _Result;
    }
}
