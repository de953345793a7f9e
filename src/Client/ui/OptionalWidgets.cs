using Platform.Ui;

namespace Client.Ui;

/// <summary>Writes to widgets that a cell or window may lack; a missing widget is skipped.</summary>
internal static class OptionalWidgets
{
    public static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    public static void SetSprite(Sprite? sprite, string name)
    {
        if (sprite is not null)
        {
            sprite.SpriteName = name;
        }
    }

    /// <summary>Sizes the sprite to the pixels of the sprite it shows (kept when its atlas gives no size).</summary>
    public static void SizeToSprite(Sprite? sprite) => sprite?.MakePixelPerfect();

    public static void SetEnabled(Button? button, bool enabled)
    {
        if (button is not null)
        {
            button.IsEnabled = enabled;
        }
    }

    public static void SetGauge(Slider? gauge, float value)
    {
        if (gauge is not null)
        {
            gauge.Value = value;
        }
    }
}
