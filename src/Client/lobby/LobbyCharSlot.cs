using Platform.Scene;

namespace Client;

/// <summary>One party position cell of the lobby, the inn and the party window.</summary>
public class LobbyCharSlot : Component
{
    /// <summary>The hero in that position, or null for an empty one.</summary>
    public CharInvenData? m_CharInvenData;

    public void SetData(CharInvenData? _CharInvenData) => m_CharInvenData = _CharInvenData;

    /// <summary>A filled position opens the hero's card.</summary>
    public void ClickChar()
    {
        if (m_CharInvenData is { } hero)
        {
            Main.m_CharCardWindow?.OpenWindow(hero, 0, 0);
        }
    }
}
