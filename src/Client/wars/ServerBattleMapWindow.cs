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

/// <summary>The map of the clan server battle: three areas with their owners and servers, the war's state and the countdown.</summary>
[Button(11501, nameof(ClickCloseBtn))]
public class ServerBattleMapWindow : WarMapWindow
{
    public const int AreaCount = 3;

    [Widget(11520)]
    public ServerBattleIcon?[] m_AzitMapIcons = new ServerBattleIcon?[AreaCount];

    public BoxCollider? m_MapMoveBoxCollider;

    public ServerBattleIcon? m_CurSelectedAzitIcon;

    [Widget(11502)]
    public Label? m_LeftBattleTimeLabel;

    public bool m_isLobbyLeftTimeShow;

    protected override int MainPanelID => 11500;

    protected override IEnumerable<GameWindow?> OpenedOver => [Main.m_ServerBattleInfoWindow];

    /// <summary>Asks the battle layer for the war, and draws the icons from what the table holds now.</summary>
    public override void OpenWindow()
    {
        StartRoutine(nameof(REQ_getazittableinfo));
        UpdateWindow();
        base.OpenWindow();
    }

    /// <summary>Icon i shows area i of the table.</summary>
    public void UpdateWindow() => DrawIcons(m_AzitMapIcons, Main.m_GameTableManager?.m_SBT, static (icon, area) => icon.SetData(area));

    public void SetMapFocus(ServerBattleIcon _Icon)
    {
        m_CurSelectedAzitIcon = _Icon;
        if (_Icon.m_pAZT is { } area)
        {
            Main.m_ServerBattleInfoWindow?.OpenWindow(area);
        }
    }

    public void SetResetFocus()
    {
    }

    /// <summary>The icon's area reward; the main layer decides who gets it.</summary>
    public void ClickServerRewardBtn(ServerBattleIcon _Icon)
    {
        if (_Icon?.m_pAZT is { } area)
        {
            StartRoutine(REQ_getserverbattleserverreward(area.m_Index, Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1, area.m_OwnerServerIndex, m_AzitBattleUniqueIndex));
        }
    }

    public IEnumerator REQ_getazittableinfo() =>
        RequestRoad.Run("getazittableinfo", static m => m.ClanIndex().ServerIndex(), RequestPolicy.Waiting, RequestLayer.ClanServerBattle);

    /// <summary>Row 0: state, war number and times; then one row per area: area, owner's server, owner clan and its name.</summary>
    public string RES_getazittableinfo(string _Result, string _text)
    {
        if (!ReplyReader.TryReadRows(_Result, _text, "a clan server battle map reply without its war row changes nothing", out var rows))
        {
            return _Result;
        }

        var schedule = WarSchedule.Read(rows, 0, 0, withNumber: true);
        var owners = new List<(ServerBattleTable Area, int Server, int Clan, string Name)>();
        for (var i = 1; i < rows.Count; i++)
        {
            var (server, clan, name) = (rows.Int(i, 1), rows.Int(i, 2), rows[i, 3]);
            if (Main.m_GameTableManager?.Find_SBT_Table(rows.Int(i, 0)) is { } area)
            {
                owners.Add((area, server, clan, name));
            }
        }

        schedule.ApplyTo(this);
        foreach (var (area, server, clan, name) in owners)
        {
            area.m_OwnerServerIndex = server;
            area.m_OwnerClanIndex = clan;
            area.m_OwnerClanName = name;
        }

        UpdateWindow();
        return _Result;
    }

    public IEnumerator REQ_getserverbattleserverreward(int AttackAzitIndex, int ClanIndex, int OwnerServerIndex, int AzitBattleUniqueIndex) =>
        RequestRoad.Run(
            "getserverbattleserverreward",
            m => m.Add("AttackAzitIndex", AttackAzitIndex)
                .Add("ClanIndex", ClanIndex)
                .ServerIndex()
                .Add("OwnerServerIndex", OwnerServerIndex)
                .Add("AzitBattleUniqueIndex", AzitBattleUniqueIndex),
            RequestPolicy.Waiting);

    /// <summary>"1": the jewel total of each row (64-bit). A refusal names no reason the game has a text for, so it shows none rather than an empty notice.</summary>
    public string RES_getserverbattleserverreward(string _Result, string _text) => WarAreaWindow.JewelTotals(_Result, _text, claim: true);

    protected override void OnInitGUI() => OptionalWidgets.SetText(m_LeftBattleTimeLabel, string.Empty);

    protected override void ShowBattleTime() => ShowCountdown(ErrorList.GetErrorText(20419));

    protected override void ShowCountdown(string text)
    {
        OptionalWidgets.SetText(m_LeftBattleTimeLabel, text);
        OptionalWidgets.SetText(Main.m_ServerBattleInfoWindow?.m_AzitStateLabel, text);
    }
}
