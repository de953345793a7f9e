namespace Client.Tests.Modes;

using Client.Core;
using Client.Data;
using Client.Modes;
using Client.Ui;

/// <summary>
/// The client's windows on the shipped tables, texts and scene, without the lobby: the content hub, its mode
/// windows and the player's account experience. Every tutorial counts as seen.
/// </summary>
internal sealed class HubScene : IDisposable
{
    public HubScene()
    {
        Client = new ClientScene(windowsOnly: _ =>
        {
            Shipped.Tables(Main.m_GameTableManager!);
            Shipped.Texts();
            Main.m_UserData!.m_UserInfo.m_ID = "player-1";
        });
        Array.Fill(Main.m_OptionWindow!.m_ShowedTutorial, true);
    }

    public ClientScene Client { get; }

    public ArenaWindow Hub => Main.m_ArenaWindow!;

    public UserInfo User => Main.m_UserData!.m_UserInfo;

    /// <summary>The least experience of an account level.</summary>
    public static long ExpOfLevel(int level) => Main.m_GameTableManager!.Find_LVT_Table(level)!.m_iMinExp;

    /// <summary>The mode window of each tab, in tab order.</summary>
    public static GameWindow[] ModeWindows() =>
    [
        Main.m_DayDungeonWindow!, Main.m_DefenseTownWindow!, Main.m_LogbridgeWindow!, Main.m_PvPWindow!, Main.m_InfinityDungeonWindow!,
        Main.m_TestTowerWindow!, Main.m_PrivateAzitMapWindow!, Main.m_AzitMapWindow!, Main.m_GuildBossWindow!, Main.m_RubyDungeonWindow!,
        Main.m_ServerBattleMapWindow!, Main.m_Server5WinBattleMapWindow!, Main.m_MaxDPSBattleWindow!, Main.m_AvgDPSBattleWindow!,
        Main.m_WorldBossWindow!,
    ];

    /// <summary>The tabs whose toggle is on.</summary>
    public int[] TabsOn() => [.. Enumerable.Range(0, ArenaWindow.TabCount).Where(k => Hub.m_TabToggles[k]!.Value)];

    /// <summary>The tabs whose mode window is open.</summary>
    public static int[] WindowsOpen() => [.. ModeWindows().Select((w, k) => (w, k)).Where(p => p.w.m_isVisible).Select(p => p.k)];

    /// <summary>The tabs on and the mode windows open, as one text.</summary>
    public string Shown() => "tabs [" + string.Join(",", TabsOn()) + "] windows [" + string.Join(",", WindowsOpen()) + "]";

    public void Dispose() => Client.Dispose();
}
