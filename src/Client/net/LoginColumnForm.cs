namespace Client.Net;

/// <summary>How a column of the login reply is read.</summary>
public enum LoginColumnForm
{
    /// <summary>Taken as received.</summary>
    Text = 0,

    /// <summary>A 32-bit signed integer.</summary>
    Int = 1,

    /// <summary>A 64-bit signed integer.</summary>
    Long = 2,

    /// <summary>A single-precision number.</summary>
    Float = 3,

    /// <summary>A double-precision number.</summary>
    Double = 4,

    /// <summary>An int count of seconds, kept in a double.</summary>
    Seconds = 5,

    /// <summary>A server date-time, kept as seconds from 1970-01-01 09:00.</summary>
    Date = 6,
}
