using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;
using Client.Modes;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The in-battle pause window. In a campaign battle it stops the game and offers continue and retry; in every
/// other kind the battle runs on behind it and only the ways out are usable. Its go-back is also the lobby button
/// of the mode result windows.
/// </summary>
[Button(5901, nameof(ClickContinue))]
[Button(5902, nameof(ClickRetry))]
[Button(5903, nameof(ClickGoBack))]
[Button(5904, nameof(ClickGoLobby))]
[Button(5907, nameof(CloseWindow))]
public class PauseWindow : GameWindow
{
    // The elite boss stage of an area takes ten entries a day.
    private const int EliteDailyEntries = 10;

    [Widget(5901)]
    public Button? m_ContinueBtn;
    [Widget(5902)]
    public Button? m_RetryBtn;

    public override bool OpensInBattle => true;

    protected override int MainPanelID => 5900;

    /// <summary>Opens unless the tutorial battle is running or a result that holds the pause is showing (the kinds say which).</summary>
    public void OpenWindow()
    {
        var stage = Main.m_Stage;
        if (stage?.GetCurStageTable().m_Floor == Stage.TutorialFloor || BattleKinds.All.IsPauseHeldByResult())
        {
            return;
        }

        ShowWindow();
        var campaign = stage is null || stage.Kind.Campaign;
        foreach (var button in (ReadOnlySpan<Button?>)[m_ContinueBtn, m_RetryBtn])
        {
            if (button is not null)
            {
                button.IsEnabled = campaign;
                CommonFuctions.ActiveSubBtnState(button);
            }
        }

        if (campaign)
        {
            Engine.Time.TimeScale = 0f;
        }
    }

    /// <summary>Also puts the game back to the speed chosen in the battle window.</summary>
    public override void CloseWindow()
    {
        m_isVisible = false;
        Engine.Time.TimeScale = Main.m_StageWindowManager?.m_CurBoostTimeScale ?? 1f;
        HideMainPanel();
    }

    public void ClickContinue()
    {
        Engine.Time.TimeScale = Main.m_StageWindowManager?.m_CurBoostTimeScale ?? 1f;
        CloseWindow();
    }

    /// <summary>Starts the same stage again when it may be entered; an elite stage entered ten times today keeps the window open.</summary>
    public void ClickRetry()
    {
        if (Main.m_Stage is not { } stage)
        {
            CloseWindow();
            return;
        }

        var row = stage.GetCurStageTable();
        if (stage.m_isEliteDungeon && Main.m_GameTableManager?.Find_WMT_Table(row.m_Floor / 10) is { } area
            && area.m_TodayEliteDungeonEnterCnt >= EliteDailyEntries)
        {
            FloatingNotice.Post(FixedTexts.EliteDailyLimit);
            return;
        }

        if (stage.CheckEnterStageEnable(row))
        {
            stage.SetState(GAMEROOMSTATE.READY);
        }

        CloseWindow();
    }

    /// <summary>Leaves the battle for the lobby; nothing is sent.</summary>
    public void ClickGoLobby()
    {
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        CloseWindow();
    }

    /// <summary>Leaves the battle and reopens the window of the mode that started it: the kind's own way, else its hub tab.</summary>
    public void ClickGoBack()
    {
        // Read before the lobby's next pass sets the kind back to Normal.
        var kind = Main.m_Stage?.Kind ?? BattleKinds.All.Of(StageType.Normal);
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        CloseWindow();
        if (kind.WayBack is { } way)
        {
            way();
        }
        else if (kind.HubTab is { } tab)
        {
            Main.m_ArenaWindow?.OpenWindow(tab);
        }
    }

    /// <summary>The content hub's tab of a battle kind; the practice battle goes to the territory war's tab.</summary>
    public static ArenaWindowOpenType? HubTab(StageType kind) => BattleKinds.All.Find(kind)?.HubTab;
}
