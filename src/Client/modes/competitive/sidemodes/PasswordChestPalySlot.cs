using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

/// <summary>One guess of the password chest history: the guess number and its four digit cells.</summary>
public class PasswordChestPalySlot : Component
{
    public Label? m_CurMaxCntLabel;
    public PasswordChestPalySlotNumber?[] m_PasswordChestPalySlotNumbers = new PasswordChestPalySlotNumber?[4];

    /// <summary>Draws a read result row; each digit also sets its dial, so the newest row leaves the dials.</summary>
    public void SetData(int iCnt, PasswordChestResult _State)
    {
        for (var i = 0; i < PasswordChestResult.Digits; i++)
        {
            m_PasswordChestPalySlotNumbers[i]?.Init(_State.Numbers[i], _State.States[i]);
            Main.m_PWChestPlayWindow?.m_PasswardChestPlayingbtns[i]?.SetLastState(_State.Numbers[i], _State.States[i]);
        }

        if (m_CurMaxCntLabel is not null)
        {
            m_CurMaxCntLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", iCnt, Main.m_PWChestPlayWindow?.m_MaxTryCnt ?? 0);
        }
    }
}
