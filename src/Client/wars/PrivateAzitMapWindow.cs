using System.Collections;
using Platform.Rendering;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Wars;

using Client.Core;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The map of the private territory war: eight areas, the war's state, today's wins and the countdown to the battle period.</summary>
[Button(12201, nameof(ClickCloseBtn))]
public class PrivateAzitMapWindow : WarMapWindow
{
    public const int AreaCount = 8;

    [Widget(12220)]
    public PrivateAzitIcon?[] m_AzitMapIcons = new PrivateAzitIcon?[AreaCount];

    public BoxCollider? m_MapMoveBoxCollider;

    public PrivateAzitIcon? m_CurSelectedAzitIcon;

    [Widget(12202)]
    public Label? m_LeftBattleTimeLabel;

    public SceneObject? m_LobbyLeftTimeObj;

    public bool m_isLobbyLeftTimeShow;

    [Widget(12204)]
    public Label? m_TodayWinCntLabel;

    protected override int MainPanelID => 12200;

    protected override TutorialType? Tutorial => TutorialType.PRIVATEAZIT;

    /// <summary>Asks for the war's state, draws the icons from what the table holds now, and again when the reply comes.</summary>
    public override void OpenWindow()
    {
        StartRoutine(nameof(REQ_getazittableinfo));
        UpdateWindow();
        base.OpenWindow();
    }

    /// <summary>Icon i shows row i of the table; rows past the eight icons have no place on the map and are not drawn.</summary>
    public void UpdateWindow() => DrawIcons(m_AzitMapIcons, Main.m_GameTableManager?.m_PAZ, static (icon, area) => icon.SetData(area));

    public void SetMapFocus(PrivateAzitIcon _Icon)
    {
        m_CurSelectedAzitIcon = _Icon;
        if (_Icon.m_pPAZ is { } area)
        {
            Main.m_PrivateAzitInfoWindow?.OpenWindow(area);
        }
    }

    public void SetResetFocus()
    {
    }

    public IEnumerator REQ_getazittableinfo() =>
        RequestRoad.Run("getprivateazittableinfo", static m => m.ClanIndex(), RequestPolicy.Waiting);

    /// <summary>Row 0: state, war number, times, the player's registration and today's wins; then one row per area owner.</summary>
    public string RES_getazittableinfo(string _Result, string _text)
    {
        if (!ReplyReader.TryReadRows(_Result, _text, "a private territory map reply without its war row changes nothing", out var rows))
        {
            return _Result;
        }

        var schedule = WarSchedule.Read(rows, 0, 0, withNumber: true);
        var (war, registered, wins) = (rows.Int(0, 4), rows.Int(0, 5), rows.Int(0, 6));
        var owners = ReadOwners(rows, static i => Main.m_GameTableManager?.Find_PAZ_Table(i));

        schedule.ApplyTo(this);
        if (Main.m_UserData?.m_MyClanData is { } own)
        {
            own.m_CurRegPrivateAzitBattleUniqueIndex = war;
            own.m_CurRegAttackPrivateAzitIndex = registered;
        }

        OptionalWidgets.SetText(m_TodayWinCntLabel, FloatingNotice.Text(20427, wins));
        foreach (var (area, owner, name) in owners)
        {
            area.m_OwnerUserIndex = owner;
            area.m_OwnerUserName = name;
        }

        UpdateWindow();
        return _Result;
    }

    protected override void OnInitGUI() => OptionalWidgets.SetText(m_LeftBattleTimeLabel, string.Empty);

    protected override void ShowBattleTime() => ShowCountdown(ErrorList.GetErrorText(20419));

    protected override void ShowCountdown(string text)
    {
        OptionalWidgets.SetText(m_LeftBattleTimeLabel, text);
        OptionalWidgets.SetText(Main.m_PrivateAzitInfoWindow?.m_AzitStateLabel, text);
    }
}
