namespace Platform.Ui;

/// <summary>
/// An entry of a list that wraps the record it shows with what only the view needs (its position, its kind of
/// row), and is made anew at each fill: presses act on <see cref="Record"/>, which stays the same object or value.
/// </summary>
public interface IListEntry
{
    object? Record { get; }
}
