/*
 * Keeps a drawn hour and a target hour, and repaints only while they lie apart or a redraw is
 * forced. InitGUI must run first: it finds the scene objects and sets the hour, and until then
 * OnFrame returns at once. SetCurTime jumps both hours together, while AddCurTime and
 * UpdateClicntTimeSky move only the target, which OnFrame then chases forward. Draw turns the
 * drawn hour into colours through SkyColorAt and NightAt, both resting on Split.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Lobby;

using Client.Core;
using Client.Ui;

/// <summary>
/// Colours the lobby's sky, clouds and town by the device's hour: a sky colour and a night strength for the
/// start of each hour, blended within the hour; the day picture of the town fades out at night and the daytime
/// objects show only by day. The device clock is read once a minute.
/// </summary>
public class SkyManager : Component
{
    private const float CloseEnoughHours = 0.1f;
    /// <summary>
    /// Smaller than the 0.2-hour span that counts as close enough, so the run cannot step over its
    /// target.
    /// </summary>
    private const float MostHoursPerFrame = 0.05f;
    private const float DayObjectsBelowNight = 0.2f;

    public float m_fTargetTime;
    public float m_fCurTime;
    public Color32[] m_TimeColor = DefaultSky();
    /// <summary>
    /// Only the alpha is read, as the night strength; like m_TimeColor it needs 24 entries, since
    /// Split yields indexes 0 to 23.
    /// </summary>
    public Color32[] m_StarTimeColor = DefaultNight();
    public Sprite? m_SkyBGSprite;
    public Renderer? m_CloudSprite;
    public TextureImage? m_TownDayTexture;
    public bool m_InitGUI;
    public bool m_UpdateOnce;
    public SceneObject? m_DayObjRoot;
    public float m_UpdateTime = 60f;

    private static readonly byte[] NightStrength = [255, 255, 255, 255, 225, 200, 175, 80, 40, 20, 10, 5, 0, 5, 7, 15, 30, 100, 125, 150, 175, 200, 225, 255];

    public void InitGUI()
    {
        if (m_InitGUI)
        {
            return;
        }

        m_InitGUI = true;
        m_SkyBGSprite = UI_IDManager.FindInID<Sprite>(8001);
        m_CloudSprite = UI_IDManager.FindInID<Renderer>(8004);
        m_TownDayTexture = UI_IDManager.FindInID<TextureImage>(8005);
        m_DayObjRoot = UI_IDManager.FindInID<SceneObject>(8006);
        SetCurTime(Engine.Time.LocalNow.Hour);
    }

    public void SetCurTime(int _Hour)
    {
        m_fTargetTime = _Hour;
        m_fCurTime = _Hour % 24;
        // With both hours equal OnFrame would stay idle, so the flag forces one draw.
        m_UpdateOnce = true;
    }

    /// <summary>
    /// The target, not the drawn hour, and not wrapped: 23 moved on by 2 gives 25.
    /// </summary>
    public int GetCurTime() => (int)m_fTargetTime;

    /// <summary>Moves the target on; the sky runs forward to it.</summary>
    public void AddCurTime(float _Hours) => m_fTargetTime += _Hours;

    /// <summary>
    /// Holds only until the minute timer runs out, when SetCurTime puts both hours back to the
    /// whole hour.
    /// </summary>
    public void UpdateClicntTimeSky()
    {
        var now = Engine.Time.LocalNow;
        m_fTargetTime = now.Hour + (now.Minute / 60f);
    }

    /// <summary>The sky colour of a whole hour plus a fraction, blended toward the next hour.</summary>
    public Color32 SkyColorAt(float hour)
    {
        var (h, next, f) = Split(hour);
        var a = m_TimeColor[h];
        var b = m_TimeColor[next];
        return new Color32(Blend(a.r, b.r, f), Blend(a.g, b.g, f), Blend(a.b, b.b, f), Blend(a.a, b.a, f));
    }

    /// <summary>The night strength, 0 to 1, of a whole hour plus a fraction.</summary>
    public float NightAt(float hour)
    {
        var (h, next, f) = Split(hour);
        // At 6.5 the default strengths 175 and 80 blend to 127.5, which gives 0.5.
        return (m_StarTimeColor[h].a + ((m_StarTimeColor[next].a - m_StarTimeColor[h].a) * f)) / 255f;
    }

    protected override void OnFrame()
    {
        if (!m_InitGUI)
        {
            return;
        }

        m_UpdateTime -= Engine.Time.DeltaTime;
        if (m_UpdateTime < 0f)
        {
            m_UpdateTime = 60f;
            SetCurTime(Engine.Time.LocalNow.Hour);
        }

        if (MathF.Abs((m_fTargetTime % 24f) - m_fCurTime) <= CloseEnoughHours && !m_UpdateOnce)
        {
            return;
        }

        m_UpdateOnce = false;
        // Elapsed seconds are added as hours, so the sky runs about one hour a second, and slower
        // below 20 frames a second.
        m_fCurTime += MathF.Min(Engine.Time.DeltaTime, MostHoursPerFrame);
        if (m_fCurTime > 24f)
        {
            m_fCurTime = 0f;
        }

        Draw(m_fCurTime);
    }

    /// <summary>
    /// 14.25 gives 14, 15 and 0.25; exactly 14 gives 14 twice and 0; 23.5 wraps its next hour to 0.
    /// </summary>
    private static (int Hour, int Next, float Fraction) Split(float hour)
    {
        var whole = (int)hour;
        var next = (int)(hour + 0.99999f);
        return (whole % 24, next >= 24 ? 0 : next, hour - whole);
    }

    /// <summary>
    /// The bytes are subtracted as int, so a falling channel blends too; the cast drops the
    /// fraction.
    /// </summary>
    private static byte Blend(byte a, byte b, float f) => (byte)(a + ((b - a) * f));

    private static Color32[] DefaultSky() =>
    [
        new(53, 53, 53, 255), new(53, 53, 53, 255), new(53, 53, 53, 255), new(10, 10, 10, 255),
        new(62, 31, 56, 255), new(112, 45, 80, 255), new(191, 82, 138, 255), new(255, 156, 207, 255),
        new(255, 202, 230, 255), new(255, 255, 255, 255), new(255, 255, 255, 255), new(255, 255, 255, 255),
        new(255, 255, 255, 255), new(255, 255, 255, 255), new(255, 255, 255, 255), new(255, 255, 255, 255),
        new(255, 255, 255, 255), new(255, 154, 181, 255), new(255, 122, 158, 255), new(251, 92, 135, 255),
        new(148, 75, 134, 255), new(53, 53, 53, 255), new(53, 53, 53, 255), new(53, 53, 53, 255),
    ];

    private static Color32[] DefaultNight()
    {
        var night = new Color32[NightStrength.Length];
        for (var i = 0; i < night.Length; i++)
        {
            night[i] = new Color32(255, 255, 255, NightStrength[i]);
        }

        return night;
    }

    private void Draw(float hour)
    {
        Color sky = SkyColorAt(hour);
        if (m_SkyBGSprite is not null)
        {
            m_SkyBGSprite.Color = sky;
        }

        if (m_CloudSprite is not null)
        {
            m_CloudSprite.Material.Color = sky;
        }

        var night = NightAt(hour);
        if (m_TownDayTexture is not null)
        {
            m_TownDayTexture.Alpha = 1f - night;
        }

        // 0.2 is 51 of 255, so with the default strengths the objects show from about 7.7 to 16.3.
        m_DayObjRoot?.SetActive(night < DayObjectsBelowNight);
    }
}
