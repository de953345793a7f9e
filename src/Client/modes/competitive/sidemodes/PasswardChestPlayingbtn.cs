using System.Globalization;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

/// <summary>One digit dial of the password chest: the digit and whether it is already known to be right.</summary>
public class PasswardChestPlayingbtn : Component
{
    /// <summary>The state of a digit found at its right place; such a dial is locked.</summary>
    public const int RightPlaceState = 2;

    public Label? m_NumLabel;
    public Button? m_UpBtn;
    public Button? m_DownBtn;
    public int m_CurNum;
    public int m_LastState;

    public const int DigitCount = 10;

    /// <summary>One up, 9 wraps to 0.</summary>
    public void ClickUpBtn() => Show((m_CurNum + 1) % DigitCount);

    /// <summary>One down, 0 wraps to 9.</summary>
    public void ClickDownBtn() => Show((m_CurNum + DigitCount - 1) % DigitCount);

    /// <summary>Stores the digit and its state; a digit at its right place locks the dial and shows green.</summary>
    public void SetLastState(int _Num, int _State)
    {
        m_CurNum = _Num;
        m_LastState = _State;
        var free = _State != RightPlaceState;
        if (m_UpBtn is not null)
        {
            m_UpBtn.IsEnabled = free;
        }

        if (m_DownBtn is not null)
        {
            m_DownBtn.IsEnabled = free;
        }

        if (m_NumLabel is not null)
        {
            m_NumLabel.Color = free ? Color.White : Color.Green;
            m_NumLabel.Text = m_CurNum.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnabled() => Show(m_CurNum);

    private void Show(int digit)
    {
        m_CurNum = digit;
        if (m_NumLabel is not null)
        {
            m_NumLabel.Text = m_CurNum.ToString(CultureInfo.InvariantCulture);
        }
    }
}
