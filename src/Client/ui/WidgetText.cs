using Platform.Ui;

namespace Client;

/// <summary>Writes a label that the scene may lack: windows draw what their scene gives them and skip the rest.</summary>
public static class WidgetText
{
    public static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
