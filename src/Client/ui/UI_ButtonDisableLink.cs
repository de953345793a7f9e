using Platform.Scene;

namespace Client.Ui;

/// <summary>A marker on buttons; it has no state and does nothing.</summary>
public class UI_ButtonDisableLink : Component
{
}
