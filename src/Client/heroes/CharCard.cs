using Platform.SceneDescription;

namespace Client.Heroes;

using Client.Lobby.Inn;
using Client.Ui;

/// <summary>A small pop-up with one hero-card cell for a hero kind (a card piece that dropped).</summary>
[Button(14603, nameof(CloseWindow))]
public class CharCard : GameWindow
{
    /// <summary>The one shared hero-card cell.</summary>
    [Widget(14601)]
    public InnCharListSlot? m_InnCharListSlot;

    protected override int MainPanelID => 14600;

    /// <summary>Shows the kind of hero-table row <paramref name="_CharIndex"/> as a display-only record.</summary>
    public void OpenWindow(int _CharIndex)
    {
        var row = Main.m_GameTableManager?.Find_CHT_Table(_CharIndex);
        m_InnCharListSlot?.SetData(DisplayRecord.Of(_CharIndex, row));
        ShowWindow();
    }
}
