using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Ui;

/// <summary>One of the card game's three cards: face down until picked, then turned to a winning or losing face.</summary>
public class CardGameCard : Component
{
    public const string FaceDown = "ui_yabawi00";
    public const string WinningFace = "ui_yabawi01";
    public const string LosingFace = "ui_yabawi02";
    public const float HalfTurnSeconds = 0.15f;
    public const float HalfTurnDelay = 0.15f;
    public const int WonText = 213;
    public const int LostText = 214;

    /// <summary>The winning notice's amount, whatever the reply names.</summary>
    public const long WonNoticeAmount = 10000;

    public SceneObject? m_Root;
    public Sprite? m_CardImage;
    public int m_iIndex;
    public int m_iSuccess;

    public void ClickBtn() => Main.m_CardGameWindow?.SetSelectedCard(this);

    /// <summary>Face down, unturned.</summary>
    public void Reset()
    {
        OptionalWidgets.SetSprite(m_CardImage, FaceDown);
        if (m_Root is not null)
        {
            Engine.Tweens.StopAll(m_Root);
            m_Root.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>The first half of the turn: edge on, then <see cref="ShowEndEvent"/>.</summary>
    public void ShowCard(int iSuccess)
    {
        m_iSuccess = iSuccess;
        Turn(90f, nameof(ShowEndEvent));
    }

    /// <summary>The face of the outcome, turned back to the front, then <see cref="TryEnd"/>.</summary>
    public void ShowEndEvent()
    {
        OptionalWidgets.SetSprite(m_CardImage, m_iSuccess == 1 ? WinningFace : LosingFace);
        Turn(0f, nameof(TryEnd));
    }

    public void TryEnd()
    {
        if (m_iSuccess == 1)
        {
            FloatingNotice.PostText(WonText, WonNoticeAmount);
        }
        else
        {
            FloatingNotice.PostText(LostText, Main.m_CardGameWindow?.m_TryGold ?? 0);
        }
    }

    private void Turn(float degrees, string then)
    {
        if (m_Root is null)
        {
            Invoke(then, 0f);
            return;
        }

        Engine.Tweens.Rotate(m_Root, new Vector3(0f, degrees, 0f), HalfTurnSeconds, TweenAxes.Y)
            .SetDelay(HalfTurnDelay).SetEase(Ease.InOutCirc).OnComplete(this, then);
    }
}
