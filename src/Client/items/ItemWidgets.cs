using Platform.Ui;

namespace Client;

/// <summary>Writing to widgets that a scene may lack.</summary>
internal static class ItemWidgets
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
            CommonFuctions.ActiveSubBtnState(button);
        }
    }
}
