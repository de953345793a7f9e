using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// One pooled floating text: it takes a vertical slot, rises 100 units in a second, rests until 3 s, then rises
/// 300 more while fading out and goes back to the pool 3.5 s after it started.
/// </summary>
public class RewardText : Component
{
    private const float SlotHeight = 40f;
    private const float FirstRise = 100f;
    private const float FinalRise = 300f;

    public bool m_Enable;
    public Panel? m_MainPanel;
    public Label? m_MessageLabel;
    public float m_TargetPosY;

    /// <summary>The manager whose slots this text takes; set when the manager makes the text.</summary>
    internal RewardTextManager? m_Manager;

    /// <summary>Places the text in a free slot, fills it and starts its motion.</summary>
    public void initialize(string strMessage)
    {
        var obj = SceneObject;

        // A text freed early (Clear) may still have its old motion pending; it must not move the new text.
        Engine.Tweens.StopAll(obj);
        m_MainPanel ??= GetComponent<Panel>();
        m_MessageLabel ??= obj.GetComponentInChildren<Label>(includeInactive: true);
        var slot = m_Manager?.GetEmptyDamageSpaceIndex() ?? 0;
        var y = slot * -SlotHeight;
        if (m_MessageLabel is not null)
        {
            m_MessageLabel.Text = strMessage;
        }

        if (m_MainPanel is not null)
        {
            m_MainPanel.Alpha = 1f;
        }

        obj.LocalScale = Vector3.One;
        obj.LocalPosition = new Vector3(0f, y, 0f);
        obj.LocalEulerAngles = Vector3.Zero;
        m_TargetPosY = y + FirstRise;
        Engine.Tweens.MoveY(obj, m_TargetPosY, 1f).SetEase(Ease.OutQuart);
        Engine.Tweens.Delay(obj, 3f).OnComplete(disapear);
        obj.SetActive(true);
    }

    /// <summary>The final rise and fade; the text is freed when the fade ends.</summary>
    public void disapear()
    {
        var obj = SceneObject;
        Engine.Tweens.MoveY(obj, m_TargetPosY + FinalRise, 0.5f).SetEase(Ease.InQuart);
        Engine.Tweens.Value(obj, 1f, 0f, 0.5f, SetAlpha).SetEase(Ease.Linear).OnComplete(Disable);
    }

    public void Enable() => m_Enable = true;

    /// <summary>Frees the text for reuse.</summary>
    public void Disable()
    {
        m_Enable = false;
        SceneObject.SetActive(false);
    }

    private void SetAlpha(float value)
    {
        if (m_MainPanel is not null)
        {
            m_MainPanel.Alpha = value;
        }
    }
}
