using Platform.Scene;

namespace Client.Ui;

/// <summary>Lets the toggle on its object be switched off even inside a group.</summary>
public class UIToggledSelf : Component
{
    public void Toggle()
    {
    }

    protected override void OnCreate()
    {
        if (GetComponent<Platform.Ui.Toggle>() is { } toggle)
        {
            toggle.AllowNone = true;
        }
    }
}
