using Platform.Ui;

namespace Client.Items;

using Client.Core;

/// <summary>The sell and refine buttons: enabled or not, with their labels white or grey to match.</summary>
internal static class ItemWidgets
{
    public static void SetEnabled(Button? button, bool enabled)
    {
        if (button is not null)
        {
            button.IsEnabled = enabled;
            CommonFuctions.ActiveSubBtnState(button);
        }
    }
}
