/*
 * Supplies only the main panel id; all other behaviour comes from GameWindow.
 */
namespace Client.Social;

using Client.Ui;

/// <summary>One mail message.</summary>
public class MailMessageWindow : GameWindow
{
    protected override int MainPanelID => 3250;
}
