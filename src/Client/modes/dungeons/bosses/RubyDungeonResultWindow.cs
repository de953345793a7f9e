using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Modes.Dungeons.Bosses;

using Client.Modes.Campaign;
using Client.Ui;

/// <summary>
/// The result of a ruby dungeon run: won or lost, the jewels it won and the mine's jewels left, and its own auto
/// repeat, which presses "again" 3 s after the window opens while its toggle is on.
/// </summary>
[Button(15505, nameof(ClickLobbyBtn))]
[Button(15506, nameof(ClickRetryBtn))]
public class RubyDungeonResultWindow : GameWindow
{
    public const float AutoRepeatSeconds = 3f;

    [Widget(15501)]
    public SceneObject? m_SuccessRoot;

    [Widget(15502)]
    public SceneObject? m_FailRoot;

    [Widget(15503)]
    public Label? m_GetRubyLabel;

    [Widget(15504)]
    public Label? m_LeftRubyLabel;

    [Widget(15507)]
    public StageAutoRepeatSlot? m_StageAutoRepeatSlot;

    [Widget(15508)]
    public SceneObject? m_GetRubyRoot;

    private TweenHandle _autoProgress;

    protected override int MainPanelID => 15500;

    private bool AutoOn => m_StageAutoRepeatSlot?.m_AutoToggle?.Value == true;

    public void OpenWindow(int _GetRuby, int _LeftRuby, int _isClear)
    {
        ShowWindow();
        ProgressAuto();
        OptionalWidgets.SetGauge(m_StageAutoRepeatSlot?.m_AutoRepeatProgress, 0f);
        OptionalWidgets.SetText(m_GetRubyLabel, _GetRuby.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_LeftRubyLabel, _LeftRuby.ToString("N0", CultureInfo.InvariantCulture));
        var won = _isClear == 1;
        Main.m_SFXManager?.PlaySound(won ? "victory_2" : "stagefail_2", false, 1f);
        m_SuccessRoot?.SetActive(won);
        m_FailRoot?.SetActive(!won);
        m_GetRubyRoot?.SetActive(won && _GetRuby > 0);
    }

    public override void CloseWindow()
    {
        _autoProgress.Stop();
        base.CloseWindow();
    }

    /// <summary>Back to the lobby and the hub on the ruby dungeon's tab.</summary>
    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_PauseWindow?.ClickGoBack();
    }

    /// <summary>Another run through the party window's entry rule, with the party and stage it holds.</summary>
    public void ClickRetryBtn()
    {
        CloseWindow();
        Main.m_DeckWindowManager?.ClickEnterStage();
    }

    /// <summary>Over 3 s the progress bar fills while the toggle is on.</summary>
    public void ProgressAuto()
    {
        _autoProgress.Stop();
        _autoProgress = AutoRepeat.Begin(this, AutoRepeatSeconds, nameof(StepAutoProgress), nameof(EndAutoProgress));
    }

    public void StepAutoProgress(float _Value)
    {
        if (AutoOn)
        {
            OptionalWidgets.SetGauge(m_StageAutoRepeatSlot?.m_AutoRepeatProgress, _Value);
        }
    }

    /// <summary>"Again", when the window is still shown and the toggle is on at the end.</summary>
    public void EndAutoProgress()
    {
        if (m_isVisible && AutoOn)
        {
            ClickRetryBtn();
        }
    }
}
