using Platform.Ui;

namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>
/// The content hub: one tab per mode. Opening it on a tab opens that mode's window and closes every other mode
/// window; opening it on no tab leaves the mode windows as they are. The hub itself tests no lock: a locked tab
/// cannot be touched, yet the way back from a battle opens its tab regardless.
/// </summary>
public class ArenaWindow : GameWindow
{
    public const int TabCount = 15;
    public const int FirstTabID = 15310;
    public const int CloseBtnID = 15301;

    // In tab order (the tab index is the ArenaWindowOpenType value).
    private static readonly Func<HubModeWindow?>[] ModeWindows =
    [
        static () => Main.m_DayDungeonWindow, static () => Main.m_DefenseTownWindow, static () => Main.m_LogbridgeWindow,
        static () => Main.m_PvPWindow, static () => Main.m_InfinityDungeonWindow, static () => Main.m_TestTowerWindow,
        static () => Main.m_PrivateAzitMapWindow, static () => Main.m_AzitMapWindow, static () => Main.m_GuildBossWindow,
        static () => Main.m_RubyDungeonWindow, static () => Main.m_ServerBattleMapWindow, static () => Main.m_Server5WinBattleMapWindow,
        static () => Main.m_MaxDPSBattleWindow, static () => Main.m_AvgDPSBattleWindow, static () => Main.m_WorldBossWindow,
    ];

    private static readonly string[] TabHandlers =
    [
        nameof(ClickDayDungeonBtn), nameof(ClickRaidBtn), nameof(ClickLogbridge), nameof(ClickPvPBtn), nameof(ClickInfinityDungeonBtn),
        nameof(ClickTestTowerBtn), nameof(ClickPrivateAzitBtn), nameof(ClickAzitBtn), nameof(ClickGuildBossBtn), nameof(ClickRubyDungeonBtn),
        nameof(ClickServerBattleBtn), nameof(Click5WinServerBattleBtn), nameof(ClickMaxDPSBattleBtn), nameof(ClickAvgDPSBattleBtn),
        nameof(ClickWorldBossBtn),
    ];

    public Toggle?[] m_TabToggles = new Toggle?[TabCount];
    public Button?[] m_TabBtns = new Button?[TabCount];
    public Arena_Lock?[] m_ArenaLock = new Arena_Lock?[TabCount];

    protected override int MainPanelID => 15300;

    /// <summary>Shows the hub with the tab of <paramref name="_OpenType"/> on; outside the tabs, with every tab off and no mode window touched.</summary>
    public void OpenWindow(ArenaWindowOpenType _OpenType)
    {
        ShowWindow();
        var tab = (int)_OpenType;
        for (var k = 0; k < TabCount; k++)
        {
            m_TabToggles[k]?.Set(k == tab);
        }

        if ((uint)tab >= TabCount)
        {
            return;
        }

        for (var k = 0; k < TabCount; k++)
        {
            if (ModeWindows[k]() is not { } window)
            {
                continue;
            }

            if (k == tab)
            {
                window.OpenWindow();
            }
            else
            {
                window.CloseWindow();
            }
        }
    }

    public void ClickDayDungeonBtn() => OpenWindow(ArenaWindowOpenType.DayDungeon);

    public void ClickRaidBtn() => OpenWindow(ArenaWindowOpenType.Raid);

    public void ClickLogbridge() => OpenWindow(ArenaWindowOpenType.LogBridge);

    public void ClickPvPBtn() => OpenWindow(ArenaWindowOpenType.PVP);

    public void ClickInfinityDungeonBtn() => OpenWindow(ArenaWindowOpenType.InfinityDungeon);

    public void ClickTestTowerBtn() => OpenWindow(ArenaWindowOpenType.TestTower);

    public void ClickPrivateAzitBtn() => OpenWindow(ArenaWindowOpenType.PrivateAzit);

    public void ClickAzitBtn() => OpenWindow(ArenaWindowOpenType.Azit);

    public void ClickGuildBossBtn() => OpenWindow(ArenaWindowOpenType.GuildBoss);

    public void ClickRubyDungeonBtn() => OpenWindow(ArenaWindowOpenType.RubyDungeon);

    public void ClickServerBattleBtn() => OpenWindow(ArenaWindowOpenType.ServerBattle);

    public void Click5WinServerBattleBtn() => OpenWindow(ArenaWindowOpenType.Server5WinBattle);

    public void ClickMaxDPSBattleBtn() => OpenWindow(ArenaWindowOpenType.MaxDPSBattle);

    public void ClickAvgDPSBattleBtn() => OpenWindow(ArenaWindowOpenType.AvgDPSBattle);

    public void ClickWorldBossBtn() => OpenWindow(ArenaWindowOpenType.WorldBoss);

    protected override void OnInitGUI()
    {
        UI_IDManager.SetButtonEvent(CloseBtnID, this, nameof(CloseWindow));
        for (var k = 0; k < TabCount; k++)
        {
            var id = FirstTabID + k;
            m_TabToggles[k] = Find<Toggle>(id);
            m_TabBtns[k] = Find<Button>(id);
            m_ArenaLock[k] = Find<Arena_Lock>(id);
            UI_IDManager.SetButtonEvent(id, this, TabHandlers[k]);
        }
    }
}
