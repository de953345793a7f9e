/*
 * Shows the territory war map and keeps its war state, area owners and the clan's registration in
 * step with the server. OpenWindow starts the request and draws from the table at once;
 * RES_getazittableinfo later stores the reply in the shared table and clan data and draws again. A
 * picked icon goes through SetMapFocus to the area window, whose state label also receives this
 * map's countdown text.
 */
using System.Collections;
using Platform.Rendering;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Wars;

using Client.Core;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The map of the clan territory war: seven areas, the war's state and the countdown to its battle period.</summary>
[Button(9501, nameof(ClickCloseBtn))]
[Button(9510, nameof(ClickLobbyLeftTime))]
public class AzitMapWindow : WarMapWindow
{
    /// <summary>
    /// Sizes the icon array and also bounds the areas for which AzitInfoWindow.PracticeBossHP gives
    /// a boss HP.
    /// </summary>
    public const int AreaCount = 7;

    /// <summary>Where the time tab stands slid in and out.</summary>
    public const float TabInX = -105f;
    public const float TabOutX = 33f;
    public const float TabSlideSeconds = 0.25f;

    [Widget(9520)]
    public AzitIcon?[] m_AzitMapIcons = new AzitIcon?[AreaCount];

    public BoxCollider? m_MapMoveBoxCollider;

    public AzitIcon? m_CurSelectedAzitIcon;

    [Widget(9502)]
    public Label? m_LeftBattleTimeLabel;

    [Widget(9510)]
    public SceneObject? m_LobbyLeftTimeObj;

    [Widget(9511)]
    public Label? m_LobbyLeftTimeLabel;

    /// <summary>
    /// Starts false, matching the slid-out tab that OnInitGUI sets; only a click on the tab changes
    /// it.
    /// </summary>
    public bool m_isLobbyLeftTimeShow;

    protected override int MainPanelID => 9500;

    protected override TutorialType? Tutorial => TutorialType.AZIT;

    /// <summary>Asks for the war's state, draws the icons from what the table holds now, and again when the reply comes.</summary>
    public override void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("AzitMap");
        StartRoutine(nameof(REQ_getazittableinfo));
        UpdateWindow();
        base.OpenWindow();
    }

    public void ClickLobbyLeftTime()
    {
        // The flag flips before the slide: from false, the first click passes 1 and moves the tab
        // to x = -105, the next passes 0 and moves it back to 33.
        m_isLobbyLeftTimeShow = !m_isLobbyLeftTimeShow;
        ShowLobbyLeftTimePanel(m_isLobbyLeftTimeShow ? 1 : 0);
    }

    /// <summary>Slides the time tab in (1) or out (anything else).</summary>
    public void ShowLobbyLeftTimePanel(int _Show)
    {
        if (m_LobbyLeftTimeObj is { } tab)
        {
            Engine.Tweens.MoveX(tab, _Show == 1 ? TabInX : TabOutX, TabSlideSeconds).SetEase(Ease.InQuart);
        }
    }

    /// <summary>Icon i shows area i of the table.</summary>
    public void UpdateWindow() => DrawIcons(m_AzitMapIcons, Main.m_GameTableManager?.m_AZT, static (icon, area) => icon.SetData(area));

    public void SetMapFocus(AzitIcon _Icon)
    {
        // The icon is remembered even when it has no area yet; in that case no area window opens.
        m_CurSelectedAzitIcon = _Icon;
        if (_Icon.m_pAZT is { } area)
        {
            Main.m_AzitInfoWindow?.OpenWindow(area);
        }
    }

    public void SetResetFocus()
    {
    }

    public IEnumerator REQ_getazittableinfo() => RequestRoad.Run("getazittableinfo", static m => m.ClanIndex(), RequestPolicy.Waiting);

    /// <summary>Row 0: state, war number, times and (in a clan) the clan's registration; then one row per area owner.</summary>
    public string RES_getazittableinfo(string _Result, string _text)
    {
        if (!ReplyReader.TryReadRows(_Result, _text, "a territory map reply without its war row changes nothing", out var rows))
        {
            return _Result;
        }

        // Schedule, registration and owners are all read from the rows before any of them is
        // stored.
        var schedule = WarSchedule.Read(rows, 0, 0, withNumber: true);
        // A clan index of -1, or missing user data, means no clan; columns 4 and 5 are then not
        // read and the stored registration stays as it was.
        var inClan = (Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1) != -1;
        (int War, int Area)? registration = inClan ? (rows.Int(0, 4), rows.Int(0, 5)) : null;
        var owners = ReadOwners(rows, static i => Main.m_GameTableManager?.Find_AZT_Table(i));

        schedule.ApplyTo(this);
        if (registration is { } reg && Main.m_UserData?.m_MyClanData is { } clan)
        {
            clan.m_CurRegAzitBattleUniqueIndex = reg.War;
            clan.m_CurRegAttackAzitIndex = reg.Area;
        }

        foreach (var (area, owner, name) in owners)
        {
            area.m_OwnerClanIndex = owner;
            area.m_OwnerClanName = name;
        }

        // Must follow the writes above: each icon reads its area's owner and compares the clan's
        // registered war and area with the map's war number.
        UpdateWindow();
        return _Result;
    }

    protected override void OnInitGUI()
    {
        OptionalWidgets.SetText(m_LeftBattleTimeLabel, string.Empty);
        ShowLobbyLeftTimePanel(0);
    }

    protected override void ShowBattleTime()
    {
        OptionalWidgets.SetText(m_LeftBattleTimeLabel, ErrorList.GetErrorText(20419));
        OptionalWidgets.SetText(m_LobbyLeftTimeLabel, ErrorList.GetErrorText(20420));
        // Repeats the text just set on the map's label; text 20419 is fetched directly only when
        // the scene lacks that label.
        OptionalWidgets.SetText(Main.m_AzitInfoWindow?.m_AzitStateLabel, m_LeftBattleTimeLabel?.Text ?? ErrorList.GetErrorText(20419));
    }

    protected override void ShowCountdown(string text)
    {
        OptionalWidgets.SetText(m_LeftBattleTimeLabel, text);
        OptionalWidgets.SetText(m_LobbyLeftTimeLabel, text);
        // The area window shows the same countdown, so its label is written from here too.
        OptionalWidgets.SetText(Main.m_AzitInfoWindow?.m_AzitStateLabel, text);
    }
}
