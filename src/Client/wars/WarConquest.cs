using System.Globalization;

namespace Client.Wars;

/// <summary>
/// How much of an area a clan or player has taken, from the HP left and the full HP. A full HP of 0 or less
/// counts as nothing taken, so that no gauge, percent or row name becomes NaN.
/// </summary>
public static class WarConquest
{
    /// <summary>1 − left ÷ max, the division in double and the result in single precision (the clan rows).</summary>
    public static float Taken(double left, double max) => max > 0 ? (float)(1d - (left / max)) : 0f;

    /// <summary>1 − left ÷ max with left and max each in single precision first (player rows and results).</summary>
    public static float TakenSingle(double left, double max) => max > 0 ? 1f - ((float)left / (float)max) : 0f;

    /// <summary>"{0:N0}%" of the taken part.</summary>
    public static string Percent(float taken) => string.Format(CultureInfo.InvariantCulture, "{0:N0}%", taken * 100f);

    /// <summary>
    /// The row name the list is ordered by: from "09900" for a clan that has taken everything to "10000" for one
    /// that has taken nothing.
    /// </summary>
    public static string RowName(double left, double max)
    {
        return RowName(max > 0 ? (float)(left / max) : 1f);
    }

    private static string RowName(float part) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00000}", 10000f - (100f * (1f - part)));

    /// <summary>The row name of a player row: left and max each in single precision before the division.</summary>
    public static string RowNameSingle(double left, double max) =>
        RowName(max > 0 ? (float)left / (float)max : 1f);

    /// <summary>The sort of the registration lists: the most HP left first.</summary>
    public static int LeftHPSort(double a, double b) => a < b ? 1 : a > b ? -1 : 0;
}
