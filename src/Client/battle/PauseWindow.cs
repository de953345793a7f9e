using Platform.Ui;

namespace Client;

/// <summary>
/// The in-battle pause window. In a campaign battle it stops the game and offers continue and retry; in every
/// other kind the battle runs on behind it.
/// </summary>
public class PauseWindow : GameWindow
{
    public Button? m_ContinueBtn;
    public Button? m_RetryBtn;

    protected override int MainPanelID => 5900;

    /// <summary>Opens unless the tutorial battle is running or a battle result is showing.</summary>
    public void OpenWindow()
    {
        var stage = Main.m_Stage;
        if (stage?.GetCurStageTable().m_Floor == Stage.TutorialFloor || IsBattleResultShowing())
        {
            return;
        }

        ShowWindow();
        var campaign = stage is null || stage.m_StageType == StageType.Normal;
        SetButtonEnabled(m_ContinueBtn, campaign);
        SetButtonEnabled(m_RetryBtn, campaign);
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

    protected override void OnInitGUI()
    {
        m_ContinueBtn = Find<Button>(5901);
        m_RetryBtn = Find<Button>(5902);
        UI_IDManager.SetButtonEvent(5907, this, nameof(CloseWindow));
    }

    private static bool IsBattleResultShowing() =>
        Main.m_StageResultWindow?.m_isVisible == true
        || Main.m_DayDungeonResultWindow?.m_isVisible == true
        || Main.m_MaxDPSBattleResultWindow?.m_isVisible == true
        || Main.m_AvgDPSBattleResultWindow?.m_isVisible == true;

    private static void SetButtonEnabled(Button? button, bool enabled)
    {
        if (button is not null)
        {
            button.IsEnabled = enabled;
        }
    }
}
