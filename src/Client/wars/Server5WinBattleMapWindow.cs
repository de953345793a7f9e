using System.Collections;
using Platform.Rendering;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Wars;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The map of the five-win server battle: up to 36 areas owned by players of all game servers, the war's state,
/// the countdown to its battle period, the server that won the last war and that server's reward.
/// </summary>
[Button(12601, nameof(ClickCloseBtn))]
[Button(12603, nameof(ClickServerRewardBtn))]
public class Server5WinBattleMapWindow : WarMapWindow
{
    public const int AreaCount = 36;

    [Widget(12611)]
    public Server5WinBattleIcon?[] m_AzitMapIcons = new Server5WinBattleIcon?[AreaCount];

    public BoxCollider? m_MapMoveBoxCollider;

    public Server5WinBattleIcon? m_CurSelectedAzitIcon;

    [Widget(12602)]
    public Label? m_LeftBattleTimeLabel;

    [Widget(12605)]
    public Label? m_LastWinServerNameLabel;

    /// <summary>The game server that won the last war; server 0 until the first map reply.</summary>
    public int m_LastWinServerIndex;

    public bool m_isLobbyLeftTimeShow;

    protected override int MainPanelID => 12600;

    protected override IEnumerable<GameWindow?> OpenedOver => [Main.m_Server5WinBattleInfoWindow];

    /// <summary>Asks for the war's state, draws the icons from what the table holds now, and again when the reply comes.</summary>
    public override void OpenWindow()
    {
        StartRoutine(nameof(REQ_getazittableinfo));
        UpdateWindow();
        base.OpenWindow();
    }

    /// <summary>Icon i shows area i of the table; then the last winner's name.</summary>
    public void UpdateWindow()
    {
        DrawIcons(m_AzitMapIcons, Main.m_GameTableManager?.m_SFB, static (icon, area) => icon.SetData(area));
        OptionalWidgets.SetText(m_LastWinServerNameLabel, FloatingNotice.Text(20430, CommonFuctions.GetServerName(m_LastWinServerIndex)));
    }

    public void SetMapFocus(Server5WinBattleIcon _Icon)
    {
        m_CurSelectedAzitIcon = _Icon;
        if (_Icon.m_pAZT is { } area)
        {
            Main.m_Server5WinBattleInfoWindow?.OpenWindow(area);
        }
    }

    public void SetResetFocus()
    {
    }

    public IEnumerator REQ_getazittableinfo() =>
        RequestRoad.Run("getazittableinfo", static m => m.UserIndex().ServerIndex(), RequestPolicy.Waiting, RequestLayer.FiveWin);

    /// <summary>Row 0: state, war number, times, the last winner and the player's registration; then one row per area owner.</summary>
    public string RES_getazittableinfo(string _Result, string _text)
    {
        if (!ReplyReader.TryReadRows(_Result, _text, "a five-win map reply without its war row changes nothing", out var rows))
        {
            return _Result;
        }

        var schedule = WarSchedule.Read(rows, 0, 0, withNumber: true);
        var (winner, regWar, regArea) = (rows.Int(0, 4), rows.Int(0, 5), rows.Int(0, 6));
        var owners = new List<(Server5WinBattleTable Area, int Server, int User, string Name)>();
        for (var i = 1; i < rows.Count; i++)
        {
            var (server, user) = (rows.Int(i, 1), rows.Int(i, 2));
            if (Main.m_GameTableManager?.Find_SFB_Table(rows.Int(i, 0)) is { } area)
            {
                owners.Add((area, server, user, rows[i, 3]));
            }
        }

        schedule.ApplyTo(this);
        m_LastWinServerIndex = winner;
        if (Main.m_UserData?.m_MyClanData is { } own)
        {
            own.m_CurRegServer5WinBattleUniqueIndex = regWar;
            own.m_CurRegAttackServer5WinAzitIndex = regArea;
        }

        foreach (var (area, server, user, name) in owners)
        {
            area.m_OwnerServerIndex = server;
            area.m_OwnerUserIndex = user;
            area.m_OwnerUserName = name;
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>The last winner's reward, outside the battle period only; the server decides whether the player gets it.</summary>
    public void ClickServerRewardBtn()
    {
        if (m_AzitBattleState == 1)
        {
            FloatingNotice.PostText(319);
            return;
        }

        StartRoutine(REQ_getserverbattleserverreward(m_LastWinServerIndex, m_AzitBattleUniqueIndex));
    }

    public IEnumerator REQ_getserverbattleserverreward(int _OwnerServerIndex, int _AzitBattleUniqueIndex) =>
        RequestRoad.Run(
            "getserver5winbattleserverreward",
            m => m.ServerIndex().Add("OwnerServerIndex", _OwnerServerIndex).Add("AzitBattleUniqueIndex", _AzitBattleUniqueIndex),
            RequestPolicy.Waiting);

    /// <summary>"1": the jewel total of each row (64-bit). A refusal names no reason the game has a text for, so it shows none rather than an empty notice.</summary>
    public string RES_getserverbattleserverreward(string _Result, string _text) => WarAreaWindow.JewelTotals(_Result, _text, claim: true);

    protected override void OnInitGUI() => OptionalWidgets.SetText(m_LeftBattleTimeLabel, string.Empty);

    protected override void ShowBattleTime() => ShowCountdown(ErrorList.GetErrorText(20419));

    protected override void ShowCountdown(string text)
    {
        OptionalWidgets.SetText(m_LeftBattleTimeLabel, text);
        OptionalWidgets.SetText(Main.m_Server5WinBattleInfoWindow?.m_AzitStateLabel, text);
    }
}
