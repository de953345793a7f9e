using System.Globalization;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

/// <summary>One digit cell of a password chest history row: the digit on the colour of its state.</summary>
public class PasswordChestPalySlotNumber : Component
{
    public static readonly Color Present = new(247 / 255f, 148 / 255f, 29 / 255f, 1f);

    public Sprite? m_ColorBG;
    public Label? m_NumLabel;

    /// <summary>Right place: green on clear; present elsewhere: black on orange; absent: black on red; other states keep the colours.</summary>
    public void Init(int _Num, int _State)
    {
        if (m_NumLabel is not null)
        {
            m_NumLabel.Text = _Num.ToString(CultureInfo.InvariantCulture);
        }

        (Color Back, Color Digit)? look = _State switch
        {
            PasswardChestPlayingbtn.RightPlaceState => (new Color(0f, 0f, 0f, 0f), Color.Green),
            1 => (Present, Color.Black),
            0 => (Color.Red, Color.Black),
            _ => null,
        };
        if (look is { } l)
        {
            if (m_ColorBG is not null)
            {
                m_ColorBG.Color = l.Back;
            }

            if (m_NumLabel is not null)
            {
                m_NumLabel.Color = l.Digit;
            }
        }
    }
}
