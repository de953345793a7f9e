using System.Numerics;
using Platform.Scene;
using Platform.Ui;

namespace Client.Data;

using Client.Ui;

/// <summary>
/// One 64-bit currency counter bound to a label. The label rolls toward a new total within one second of game
/// time; a rise of a main currency (after the first set) shows the gain as a floating text and plays a coin sound.
/// </summary>
public class ValueController : Component
{
    /// <summary>Closer than this the label shows the exact total (the single-precision 0.01 the roll always used).</summary>
    private const double SnapDistance = 0.01f;

    public Label? m_ValueLabel;
    public long m_iValue;
    public double m_fCurValue;
    public double m_fLastValue = -1;
    public bool m_ShowPlus;
    public int iGUIIndex;
    public float deltatime = 1f;
    public bool m_FirstSetValue = true;

    /// <summary>Binds the label with that widget number (which also picks the gain notice) and shows "0".</summary>
    public void InitGUI(int _iGUI_ID, bool _ShowPlus)
    {
        iGUIIndex = _iGUI_ID;
        m_ValueLabel = UI_IDManager.FindInID<Label>(_iGUI_ID);
        if (m_ValueLabel is not null)
        {
            m_ValueLabel.Text = "0";
        }

        m_ShowPlus = _ShowPlus;
    }

    /// <summary>Sets the new total the server reported.</summary>
    public void SetValue(long _Value)
    {
        if (!m_FirstSetValue)
        {
            // The notice takes a 32-bit count; a larger gain shows as the largest one rather than wrapping round.
            var gain = (int)Int128.Clamp((Int128)_Value - m_iValue, int.MinValue, int.MaxValue);
            if (gain >= 1)
            {
                ShowGain(gain);
            }
        }

        m_FirstSetValue = false;
        if (m_iValue < _Value && m_iValue != 0)
        {
            PlaySound("GetCoin2");
        }

        m_iValue = _Value;
        deltatime = 0f;
    }

    /// <summary>Adds a signed amount without a notice; the roll is not restarted.</summary>
    public void AddValue(long _addValue)
    {
        if (_addValue > 0)
        {
            PlaySound("GetCoin2");
        }
        else if (_addValue < 0)
        {
            PlaySound("money_out");
        }

        m_iValue += _addValue;
    }

    public long GetValue() => m_iValue;

    public bool isEnoughValue(long _Value) => m_iValue >= _Value;

    public void ResetValue() => m_iValue = 0;

    public Vector3 GetValueUIPos() => m_ValueLabel is null ? Vector3.Zero : m_ValueLabel.SceneObject.Position;

    public static double Lerp(double a, double b, float c) => a + ((b - a) * Math.Clamp(c, 0f, 1f));

    public static double Abs(double a) => Math.Abs(a);

    protected override void OnFrame()
    {
        var v = m_iValue;
        m_fCurValue = Lerp(m_fCurValue, v, deltatime);
        deltatime += Engine.Time.DeltaTime;
        if (m_fCurValue == m_fLastValue)
        {
            return;
        }

        m_fLastValue = m_fCurValue;
        if (m_ValueLabel is null)
        {
            return;
        }

        var text = Abs(v - m_fCurValue) < SnapDistance ? v.ToString("N0") : m_fCurValue.ToString("N0");
        m_ValueLabel.Text = m_ShowPlus && m_fCurValue > 0 ? "+" + text : text;
    }

    private void ShowGain(int gain)
    {
        var texts = Main.m_RewardTextManager;
        if (texts is null)
        {
            return;
        }

        switch (iGUIIndex)
        {
            case 6140:
                texts.AddGold(gain);
                break;
            case 6141:
                texts.AddRuby(gain);
                break;
            case 6143:
                texts.AddMedal(gain);
                break;
            case 6145:
                texts.AddTicket(gain);
                break;
            case 6146:
                texts.AddPWChest(gain);
                break;
            case 6147:
                texts.AddEnchantStoneChest(gain);
                break;
        }
    }

    /// <summary>The coin effects ("GetCoin2", "money_out"), at pitch 1 under the effect option.</summary>
    private static void PlaySound(string name) => Main.m_SFXManager?.PlaySound(name, false, 1f);
}
