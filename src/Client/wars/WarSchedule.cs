namespace Client.Wars;

using Client.Core;
using Client.Net;

/// <summary>A war's state, number (the area replies carry none) and battle period times, as a reply row gives them.</summary>
public readonly record struct WarSchedule(int State, int? Number, int Start, int End)
{
    /// <summary>State, [number,] start and end from <paramref name="column"/> on.</summary>
    public static WarSchedule Read(ReplyRows rows, int row, int column, bool withNumber)
    {
        var state = rows.Int(row, column);
        int? number = withNumber ? rows.Int(row, ++column) : null;
        return new WarSchedule(state, number, CommonFuctions.strToTime(rows[row, column + 1]), CommonFuctions.strToTime(rows[row, column + 2]));
    }

    public void ApplyTo(WarMapWindow? map) => map?.SetSchedule(State, Number, Start, End);
}
