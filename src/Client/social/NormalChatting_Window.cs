/*
 * Supplies only the main panel id; all other behaviour comes from GameWindow.
 */
namespace Client.Social;

using Client.Ui;

/// <summary>The normal chat.</summary>
public class NormalChatting_Window : GameWindow
{
    protected override int MainPanelID => 8800;
}
