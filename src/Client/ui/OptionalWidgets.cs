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
