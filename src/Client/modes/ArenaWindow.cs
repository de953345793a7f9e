using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes;

using Client.Stage;
using Client.Ui;

/// <summary>
/// The content hub: one tab per mode. Opening it on a tab opens that mode's window and closes every other mode
/// window with what that mode opened over it; opening it on no tab leaves the mode windows as they are. The hub itself tests no lock: a locked tab
/// cannot be touched, yet the way back from a battle opens its tab regardless.
/// </summary>
[Button(CloseBtnID, nameof(CloseWindow))]
public class ArenaWindow : GameWindow
{
    public const int TabCount = 15;
    public const int FirstTabID = 15310;
    public const int CloseBtnID = 15301;

    [Widget(FirstTabID)]
    public Toggle?[] m_TabToggles = new Toggle?[TabCount];
    [Widget(FirstTabID)]
    public Button?[] m_TabBtns = new Button?[TabCount];
    [Widget(FirstTabID)]
    public Arena_Lock?[] m_ArenaLock = new Arena_Lock?[TabCount];

    protected override int MainPanelID => 15300;

    /// <summary>The mode windows without a close of their own: the hub's close takes them, else nothing would remove them.</summary>
    protected override IEnumerable<GameWindow?> OpenedOver =>
        Enumerable.Range(0, TabCount).Select(static t => ModeWindow((ArenaWindowOpenType)t)).Where(static w => w is { HasOwnClose: false });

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
            if (ModeWindow((ArenaWindowOpenType)k) is not { } window)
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

    /// <summary>The mode window of a tab, as the battle kinds of that tab register it; null for none.</summary>
    public static HubModeWindow? ModeWindow(ArenaWindowOpenType tab)
    {
        foreach (var kind in BattleKinds.All.Kinds)
        {
            if (kind.HubTab == tab && kind.HubWindow is { } window)
            {
                return window();
            }
        }

        return null;
    }

    [Button(FirstTabID + 0)]
    public void ClickDayDungeonBtn() => OpenWindow(ArenaWindowOpenType.DayDungeon);

    [Button(FirstTabID + 1)]
    public void ClickRaidBtn() => OpenWindow(ArenaWindowOpenType.Raid);

    [Button(FirstTabID + 2)]
    public void ClickLogbridge() => OpenWindow(ArenaWindowOpenType.LogBridge);

    [Button(FirstTabID + 3)]
    public void ClickPvPBtn() => OpenWindow(ArenaWindowOpenType.PVP);

    [Button(FirstTabID + 4)]
    public void ClickInfinityDungeonBtn() => OpenWindow(ArenaWindowOpenType.InfinityDungeon);

    [Button(FirstTabID + 5)]
    public void ClickTestTowerBtn() => OpenWindow(ArenaWindowOpenType.TestTower);

    [Button(FirstTabID + 6)]
    public void ClickPrivateAzitBtn() => OpenWindow(ArenaWindowOpenType.PrivateAzit);

    [Button(FirstTabID + 7)]
    public void ClickAzitBtn() => OpenWindow(ArenaWindowOpenType.Azit);

    [Button(FirstTabID + 8)]
    public void ClickGuildBossBtn() => OpenWindow(ArenaWindowOpenType.GuildBoss);

    [Button(FirstTabID + 9)]
    public void ClickRubyDungeonBtn() => OpenWindow(ArenaWindowOpenType.RubyDungeon);

    [Button(FirstTabID + 10)]
    public void ClickServerBattleBtn() => OpenWindow(ArenaWindowOpenType.ServerBattle);

    [Button(FirstTabID + 11)]
    public void Click5WinServerBattleBtn() => OpenWindow(ArenaWindowOpenType.Server5WinBattle);

    [Button(FirstTabID + 12)]
    public void ClickMaxDPSBattleBtn() => OpenWindow(ArenaWindowOpenType.MaxDPSBattle);

    [Button(FirstTabID + 13)]
    public void ClickAvgDPSBattleBtn() => OpenWindow(ArenaWindowOpenType.AvgDPSBattle);

    [Button(FirstTabID + 14)]
    public void ClickWorldBossBtn() => OpenWindow(ArenaWindowOpenType.WorldBoss);
}
