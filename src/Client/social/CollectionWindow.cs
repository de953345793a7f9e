namespace Client.Social;

using Client.Ui;

/// <summary>The collection window.</summary>
public class CollectionWindow : GameWindow
{
    protected override int MainPanelID => 15200;

    /// <summary>The tab shown last; the equipment tab the first time.</summary>
    public CollectionWindowOpenType m_CurOpenType = CollectionWindowOpenType.Equip;

    /// <summary>Opens on a tab; -1 keeps the tab shown last.</summary>
    public void OpenWindow(int _OpenType)
    {
        if (_OpenType != (int)CollectionWindowOpenType.None)
        {
            m_CurOpenType = (CollectionWindowOpenType)_OpenType;
        }

        ShowWindow();
    }
}
