using Platform.Scene;

namespace Client.Ui;

/// <summary>Gives one widget its number; windows find their widgets by it (see <see cref="UI_IDManager"/>).</summary>
public class UI_ID : Component, IWidgetIdentity
{
    /// <summary>The widget's number; -1 leaves the widget out of the registry.</summary>
    public int m_ID = -1;

    public int WidgetId => m_ID;
}
