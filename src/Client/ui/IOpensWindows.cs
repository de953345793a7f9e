namespace Client.Ui;

/// <summary>
/// A component shown in a window, a list's row most often, whose presses open windows over that window (an item's
/// pop-ups, its comments): they go with the window that shows it, as the window's own do (<see cref="GameWindow.ClosePopUp"/>).
/// </summary>
public interface IOpensWindows
{
    /// <summary>The windows the component's presses may open.</summary>
    IEnumerable<GameWindow?> OpenedOver { get; }
}
