namespace Platform.Ui;

/// <summary>One named image of an atlas; a filled sprite shows only <see cref="FillAmount"/> of itself (gauges, cool-downs).</summary>
public class Sprite : Widget
{
    private float _fillAmount = 1f;

    public string SpriteName { get; set; } = string.Empty;

    /// <summary>The atlas by name (see <see cref="UiSystem.FindAtlas"/>).</summary>
    public string Atlas { get; set; } = string.Empty;

    public SpriteKind Kind { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fill from the other end.</summary>
    public bool InvertFill { get; set; }

    public SpriteAtlas? AtlasData => Atlas.Length == 0 ? null : Engine.Ui.FindAtlas(Atlas);

    /// <summary>Takes the shown sprite's pixel size from its atlas; without one the size stays (false).</summary>
    public bool MakePixelPerfect()
    {
        if (AtlasData?.PixelSize(SpriteName) is not { } size)
        {
            return false;
        }

        (Width, Height) = size;
        return true;
    }
}
