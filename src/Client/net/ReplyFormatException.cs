namespace Client.Net;

/// <summary>
/// A reply that does not read in its form. The message names the place (row, column, entry), never the text,
/// so it may be logged; other exceptions' messages may quote what they parsed.
/// </summary>
public sealed class ReplyFormatException : FormatException
{
    public ReplyFormatException(string message)
        : base(message)
    {
    }
}
