using System.Globalization;

namespace Client.Social.Friends;

/// <summary>The "held / limit" label of the friend lists.</summary>
public static class CountText
{
    public static string Of(int count, int limit) => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", count, limit);
}
