/*
 * Runs a splash by changing the alpha of its renderer's material, with m_fadeStatus as the current
 * phase. OnCreate sets the starting alpha; OnFrame waits, raises the alpha, holds it, then lowers
 * it and writes the colour back at the end of the frame. Clearing m_fade stops the whole sequence,
 * which happens whenever the next scene is requested.
 */
using Platform.Rendering;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>A splash that waits, fades its material in, holds, fades out and loads the next scene.</summary>
public sealed class SplashScreen : Component
{
    public const string FadeIn = "FadeIn";
    public const string FadeOut = "FadeOut";
    public const string ColorProperty = "_Color";

    public bool m_enableCursor;
    public string m_nextScene = string.Empty;
    /// <summary>
    /// Seconds the splash stays opaque, counted only after the fade-in is complete.
    /// </summary>
    public float m_nextSceneTimer = 3f;
    public bool m_fadeInOnceOnly = true;
    public bool m_fade = true;
    /// <summary>
    /// Alpha change per second in both directions: at 2, a full fade takes about half a second.
    /// </summary>
    public float m_fadeInSpeed = 2f;
    public float m_timer;
    public Color m_color = new(1f, 1f, 1f, 0f);
    public float m_alphaStartVal;
    public float m_timeToWaitOnInit = 2f;
    /// <summary>
    /// Not reset after the wait, so a repeated cycle does not wait again.
    /// </summary>
    public float m_timerToWaitTimer;
    public string m_fadeStatus = FadeIn;
    public bool m_fadeOut = true;
    public SceneObject? m_loadingText;

    protected override void OnCreate()
    {
        if (GetComponent<Renderer>() is { } renderer)
        {
            m_color = WithAlpha(renderer.Material.GetColor(ColorProperty), m_alphaStartVal);
            renderer.Material.SetColor(ColorProperty, m_color);
        }

        Engine.Cursor.Visible = m_enableCursor;
    }

    protected override void OnFrame()
    {
        if (!m_fade)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        m_timerToWaitTimer += dt;
        if (m_timerToWaitTimer < m_timeToWaitOnInit)
        {
            return;
        }

        if (m_fadeStatus == FadeIn)
        {
            m_color = WithAlpha(m_color, m_color.A + (m_fadeInSpeed * dt));
            if (m_color.A > 1f)
            {
                // Clamping to 1 lets the next step pass 1 again, which keeps the hold counting: at
                // speed 2 and a 0.02 s frame, alpha goes 1, 1.04, 1 while m_timer gains 0.02.
                m_color = WithAlpha(m_color, 1f);
                // Not reset on the way back, so a second cycle turns to the fade-out as soon as it is opaque.
                m_timer += dt;
                if (m_timer > m_nextSceneTimer)
                {
                    m_fadeStatus = FadeOut;
                }
            }
        }
        else if (m_fadeStatus == FadeOut && m_fadeOut)
        {
            m_color = WithAlpha(m_color, m_color.A - (m_fadeInSpeed * dt));
            if (m_color.A <= 0f)
            {
                m_color = WithAlpha(m_color, 0f);
                if (m_nextScene.Length > 0)
                {
                    Engine.Scenes.Load(m_nextScene);
                    m_fade = false;
                    return;
                }

                if (m_fadeInOnceOnly)
                {
                    m_fade = false;
                }

                // Reached only without a next scene: the cycle repeats from here unless
                // m_fadeInOnceOnly has just cleared m_fade.
                m_fadeStatus = FadeIn;
            }
        }
        else if (m_fadeStatus == FadeOut && m_nextScene.Length > 0)
        {
            // With m_fadeOut off the splash stays opaque, and the loading text is shown while the
            // next scene is requested.
            if (m_loadingText?.GetComponent<Renderer>() is { } text)
            {
                text.Enabled = true;
            }

            Engine.Scenes.Load(m_nextScene);
            m_fade = false;
            return;
        }

        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.Material.SetColor(ColorProperty, m_color);
        }
    }

    private static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, a);
}
