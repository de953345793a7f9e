using System.Globalization;
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweens;

namespace Client.Battle;

using Client.Core;
using Client.Stage;
using Client.Ui;

// The running displays: intro title, wave banner, boss warning and HP, timer, damage totals, low-HP pulse, tips, buff texts.
public partial class StageWindowManager
{
    // Own-party units below this HP fraction raise the low-HP pulse.
    private const float WarningPulseAlpha = 0.5f;

    /// <summary>Shows the stage title of the current battle kind, fully opaque.</summary>
    public void ShowStageIntro()
    {
        if (m_StageIntroTextLabel is not null && StageTitle() is { } title)
        {
            m_StageIntroTextLabel.Text = title;
        }

        if (m_StageIntroPanel is not null)
        {
            m_StageIntroPanel.Alpha = 1f;
            m_StageIntroPanel.SceneObject.SetActive(true);
        }
    }

    /// <summary>Fades the title out: 0.1 s in a test tower, 2 s elsewhere.</summary>
    public void HideStageIntro()
    {
        Engine.Tweens.StopAll(SceneObject);
        if (m_StageIntroPanel is not { } panel)
        {
            return;
        }

        panel.Alpha = 1f;
        panel.SceneObject.SetActive(true);
        var seconds = Main.m_Stage?.Kind.FastPace == true ? 0.1f : 2f;
        Engine.Tweens.Value(SceneObject, 1f, 0f, seconds, a => panel.Alpha = a)
            .SetEase(Ease.InSine)
            .OnComplete(() => panel.SceneObject.SetActive(false));
    }

    /// <summary>The wave banner "n / m WAVE": grows in, shrinks away 0.5 s later.</summary>
    public void ShowWave(int _WaveCnt)
    {
        if (m_WaveLabel is not { } label)
        {
            return;
        }

        var row = Main.m_Stage?.GetCurStageTable();
        var lines = row is null ? 0 : Main.m_GameTableManager?.Find_MGT_Table(row.m_iMGT_Index)?.m_ActiveLineCnt ?? 0;
        var banner = label.SceneObject;
        Engine.Tweens.StopAll(banner);
        banner.LocalScale = new Vector3(1f, 0f, 1f);
        banner.SetActive(true);
        label.SetNumbers("{0} / {1} WAVE", null, _WaveCnt, lines);
        Engine.Tweens.Scale(banner, Vector3.One, 0.25f, TweenAxes.Y).SetEase(Ease.InQuart);
        Engine.Tweens.Delay(banner, 0.5f).OnComplete(_waveGone ??= Wavedisapear);
    }

    // The wave banner's timer handler, made when the window is bound rather than at the battle's first wave.
    private Action? _waveGone;

    /// <summary>Shrinks the wave banner away.</summary>
    public void Wavedisapear()
    {
        if (m_WaveLabel is not null)
        {
            Engine.Tweens.Scale(m_WaveLabel.SceneObject, new Vector3(1f, 0f, 1f), 0.25f, TweenAxes.Y).SetEase(Ease.InQuart);
        }
    }

    public void OpenBossWarning()
    {
        m_WarningRoot?.SetActive(true);
        foreach (var panel in m_BossWarningPanels)
        {
            panel?.BringIn();
        }
    }

    public void CloseBossWarning()
    {
        foreach (var panel in m_BossWarningPanels)
        {
            panel?.Dismiss();
        }

        m_WarningRoot?.SetActive(false);
    }

    /// <summary>Shows the end-line boss's HP gauge (null hides it); with <paramref name="_HPOnly"/> only its HP is redrawn.</summary>
    public void UpdateStageBossHP(Heron? pBossHeron, bool _HPOnly)
    {
        if (!_HPOnly)
        {
            m_BossHPRoot?.SetActive(pBossHeron is not null);
            return;
        }

        if (pBossHeron is null)
        {
            return;
        }

        var stats = pBossHeron.m_CharStateValue;
        if (m_BossHPGauge is not null)
        {
            m_BossHPGauge.Value = (float)(stats.m_CurHP / stats.m_BuffDefaultHP);
        }

        m_BossHP = Math.Max(0d, stats.m_CurHP);
        m_BossHPLabel?.SetNumbers("{0}/{1}", _bossHPText ??= CommonFuctions.DoubleToString, m_BossHP, stats.m_BuffDefaultHP);
    }

    // The boss gauge's number text, made with the window: every hit on the boss sets the label's numbers only.
    private Func<double, string>? _bossHPText;

    /// <summary>The timer shows in the timed battle kinds only.</summary>
    public void ShowTimeAttack() => m_TimeAttackRoot?.SetActive(Main.m_Stage?.Kind.ShowsTimer == true);

    /// <summary>The seconds left: one decimal below 10, whole from 10 on.</summary>
    public void UpdateTimeAttack(float _Time) => m_TimeAttackLabel?.SetNumber(_Time, _Time < 10f ? "{0:F1}" : "{0:N0}");

    /// <summary>The battle's damage total on the label of its kind; the two DPS contests show their meters.</summary>
    public void UpdateRaidDamageLabel(double _Damage)
    {
        var battle = Main.m_BattleManager;
        switch (Main.m_Stage?.Kind.DamageDisplay)
        {
            case DamageDisplay.RaidTotal:
                OptionalWidgets.SetText(m_RaidDamageLabel, CommonFuctions.DoubleToString(_Damage));
                break;
            case DamageDisplay.TerritoryTotal:
                OptionalWidgets.SetText(m_AzitDamageLabel, CommonFuctions.DoubleToString(_Damage));
                break;
            case DamageDisplay.MaxDPS:
                OptionalWidgets.SetText(m_RaidDamageLabel, string.Format(CultureInfo.InvariantCulture, "MaxDPS {0}", battle?.m_fMaxDPS ?? 0d));
                break;
            case DamageDisplay.AvgDPS:
                OptionalWidgets.SetText(m_RaidDamageLabel, "AvgDPS " + CommonFuctions.DoubleToString(battle?.AverageDPS ?? 0d));
                break;
        }
    }

    /// <summary>A tutorial tip: the battle stands still until it is pressed.</summary>
    public void ShowIntroTip(int _TipIndex)
    {
        m_IntroBattleTipRoot?.SetActive(true);
        OptionalWidgets.SetText(m_IntroBattleTipLabel, _TipIndex switch
        {
            0 => ErrorList.GetErrorText(338),
            1 => ErrorList.GetErrorText(339),
            _ => string.Empty,
        });
        Engine.Time.TimeScale = 0f;
    }

    /// <summary>The tip's press: the battle runs again, at speed 1 whatever the speed button shows.</summary>
    public void ClickIntroTip()
    {
        Engine.Time.TimeScale = 1f;
        m_IntroBattleTipRoot?.SetActive(false);
    }

    /// <summary>The side's equipment-buff text opens at once and disappears after 5 s.</summary>
    public void ShowBuffEffectString(bool _isAlly)
    {
        var label = m_BuffInfoLabels[_isAlly ? 0 : 1];
        var state = Main.m_BattleManager?.m_CharBuffState[_isAlly ? 0 : BattleManager.EnemyGroupOffset];
        if (label is null)
        {
            return;
        }

        var target = label.SceneObject;
        Engine.Tweens.StopAll(target);
        label.MaxLineCount = 1;
        label.Text = state?.m_CurBuffEffectString ?? string.Empty;
        target.LocalScale = new Vector3(1f, 0f, 1f);
        target.SetActive(true);
        Engine.Tweens.Scale(target, Vector3.One, 0.25f, TweenAxes.Y).SetEase(Ease.InQuart);
        Engine.Tweens.Value(target, 1f, 20f, 5f, _ => label.MaxLineCount = 30)
            .SetEase(Ease.InSine)
            .OnComplete(() => target.SetActive(false));
    }

    /// <summary>Moves the mana-recovery effect to the player's mana fill and restarts it.</summary>
    public void ShowPrincessMPRecoveryEffect()
    {
        if (m_PrincessMPRecoveryEffectRoot is not { } root)
        {
            return;
        }

        var p = root.LocalPosition;
        root.LocalPosition = new Vector3((Main.m_BattleMPManager?.GetMyMPPercent() ?? 0f) * 340f, p.Y, p.Z);
        root.SetActive(false);
        root.SetActive(true);
    }

    /// <summary>The title of the running battle kind; null leaves the label as it is.</summary>
    private static string? StageTitle() => Main.m_Stage is { } stage ? stage.Kind.Title(stage) : null;

    // Once a second while the battle runs: one pulse of the overlay while an own-party hero is below 20 % HP.
    private void UpdateLowHPWarning()
    {
        fShowWarningTextureUpdateTime -= Engine.Time.DeltaTime;
        if (fShowWarningTextureUpdateTime >= 0f)
        {
            return;
        }

        if (Main.m_Stage?.GetState() == GAMEROOMSTATE.PLAYING)
        {
            fShowWarningTextureUpdateTime = 1f;
            if (Main.m_BattleManager?.isExistLowHPChar(true, 0) == true)
            {
                if (!m_isShowWarningTexture && m_WarningTexture is { } overlay)
                {
                    m_isShowWarningTexture = true;
                    Engine.Tweens.Value(overlay.SceneObject, 0f, WarningPulseAlpha, 0.5f, a => overlay.Alpha = a)
                        .SetEase(Ease.InSine)
                        .SetLoops(TweenLoop.Restart, 2)
                        .OnComplete(EndWarningPulse);
                }

                return;
            }
        }

        if (m_WarningTexture is not null)
        {
            m_WarningTexture.Alpha = 0f;
        }
    }

    private void EndWarningPulse()
    {
        m_isShowWarningTexture = false;
        if (m_WarningTexture is not null)
        {
            m_WarningTexture.Alpha = 0f;
        }
    }

    private static void SetBattleGroundLayer(SceneObject root) => LayerTable.SetLayerInTree(root, ChangeLayerEx.BattleGroundLayerId);
}
