using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Data;
using Client.Ui;

/// <summary>
/// A second kind of battle button that restores after use: waiting (disabled) while restore time remains, then the
/// restore effect, then ready. No window of the game carries one. The remaining restore time is taken from
/// <see cref="m_RestoreTime"/> and never counted down, so only a button with no restore time becomes ready.
/// </summary>
public class InGameSkillBtn : Component
{
    // A one-time button never restores again.
    private const float NeverAgain = 999999f;

    public Button? m_Btn;
    public Slider? m_RestoreGauge;
    public SceneObject? m_RestoreEffect;
    public Sprite? m_BossImage;
    public Label? m_CallPriceLabel;
    public InGameSkillType m_SkillType;
    public InGameSkillBtnState m_CurState;
    public float m_RestoreTime;
    public float m_LeftRestoreTime;
    public bool m_isOneTime;
    public BossTable? m_pBoss;

    public void Init(float _RestoreTime, InGameSkillType _SkillType, bool _isOneTime)
    {
        m_RestoreTime = _RestoreTime;
        m_SkillType = _SkillType;
        m_isOneTime = _isOneTime;
        SetState(InGameSkillBtnState.RESTORE);
    }

    /// <summary>Shows the boss's image and call price.</summary>
    public void SetBoss(BossTable _pBoss)
    {
        m_pBoss = _pBoss;
        OptionalWidgets.SetSprite(m_BossImage, string.Format(CultureInfo.InvariantCulture, "ui_charimage_{0:00}", _pBoss.Bossindex));
        OptionalWidgets.SetText(m_CallPriceLabel, _pBoss.m_CallPrice.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>A tap when ready starts the restore; a unit call needs the battle's gold to cover its price (nothing is spent).</summary>
    public void ClickBtn()
    {
        if (m_CurState != InGameSkillBtnState.ENABLE)
        {
            return;
        }

        if (m_SkillType == InGameSkillType.MYUNIT
            && (Main.m_UserData?.m_InGameTotalGoldController.GetValue() ?? 0L) < (m_pBoss?.m_CallPrice ?? 0))
        {
            return;
        }

        SetState(InGameSkillBtnState.RESTORE);
    }

    public void SetState(InGameSkillBtnState _State)
    {
        m_CurState = _State;
        switch (_State)
        {
            case InGameSkillBtnState.RESTORE:
                OptionalWidgets.SetEnabled(m_Btn, false);
                m_LeftRestoreTime = m_RestoreTime;
                break;
            case InGameSkillBtnState.RESTORECOMPLETE:
                OptionalWidgets.SetGauge(m_RestoreGauge, 0f);

                m_RestoreEffect?.SetActive(true);
                if (m_isOneTime)
                {
                    m_RestoreTime = NeverAgain;
                }

                break;
            case InGameSkillBtnState.ENABLE:
                OptionalWidgets.SetEnabled(m_Btn, true);
                break;
        }
    }

    /// <summary>The button's frame: a spent restore time completes it; the ended restore effect makes it ready.</summary>
    public void Step()
    {
        switch (m_CurState)
        {
            case InGameSkillBtnState.RESTORE when m_LeftRestoreTime <= 0f:
                SetState(InGameSkillBtnState.RESTORECOMPLETE);
                break;
            case InGameSkillBtnState.RESTORECOMPLETE when m_RestoreEffect is not { ActiveSelf: true }:
                SetState(InGameSkillBtnState.ENABLE);
                break;
        }
    }

    protected override void OnFrame() => Step();
}
