/*
 * Writes each pointer state handed to OnHover to the debug log and keeps the latest in m_LastOver,
 * which is false until the first call.
 */
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>Remembers whether the pointer is over its button.</summary>
public class UIAnimatedButton : Component
{
    public string HoverNamePrefix = string.Empty;
    public string ExitNamePrefix = string.Empty;
    public SpriteAnimation? anime;
    public bool m_LastOver;

    public void OnHover(bool isOver)
    {
        Log.Debug("isover " + isOver);
        m_LastOver = isOver;
    }
}
