using System.Globalization;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Net;

/// <summary>A server date text of a reply cell in server seconds; a text that is no date does not parse (strToTime would give 0).</summary>
internal static class ReplyDate
{
    public static int Read(ReplyRows rows, int row, int column)
    {
        var text = rows[row, column];
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
            ? CommonFuctions.strToTime(text)
            : throw new ReplyFormatException("Reply row " + row + " column " + column + " is not a date and time.");
    }
}
