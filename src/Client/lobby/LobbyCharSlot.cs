using Platform.Scene;

namespace Client;

/// <summary>One party position cell of the lobby, the inn and the party window.</summary>
public class LobbyCharSlot : Component
{
    /// <summary>The hero in that position, or null for an empty one.</summary>
    public CharInvenData? m_CharInvenData;

    /// <summary>Which window the cell serves; decides what a press does.</summary>
    public InnCharListSlotOpenType m_InnCharListSlotOpenType;

    /// <summary>The focus mark of the selected cell.</summary>
    public SceneObject? m_FocusObj;

    /// <summary>The party position 0-3, written once by the owner.</summary>
    public int m_CharSlotIndex;

    public void SetData(CharInvenData? _CharInvenData) => m_CharInvenData = _CharInvenData;

    public void SetOpenType(InnCharListSlotOpenType _OpenType) => m_InnCharListSlotOpenType = _OpenType;

    /// <summary>Shows or hides the focus mark.</summary>
    public void SetFocus(bool _isFocus) => m_FocusObj?.SetActive(_isFocus);

    public void OnClick()
    {
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.SelectedCharSlot && Main.m_DeckWindowManager is { } deck)
        {
            deck.ClickDeckChar(this);
            deck.UnFocusAllSlot();
            SetFocus(true);
        }
    }
}
