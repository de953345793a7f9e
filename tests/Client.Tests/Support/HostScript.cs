using System.Globalization;

namespace Client.Tests.Support;

/// <summary>The lines every host road starts with.</summary>
public static class HostScript
{
    /// <summary>Language English, then OK; the sign-in page's guest; server 1. Every line ends with its line end.</summary>
    public const string SignIn = "touch 8102\ntouch 8104\ntouch 1042\ntouch 1021\n";

    /// <summary>A veteran's sign-in: the lobby opens under the day's login reward, whose X closes it first.</summary>
    public const string VeteranSignIn = SignIn + "touch 4101\n";

    /// <summary>The widgets <see cref="SignIn"/> touches, in order, for scenes that touch them themselves.</summary>
    public static IReadOnlyList<int> SignInWidgets { get; } =
        [.. SignIn.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => int.Parse(line["touch ".Length..], CultureInfo.InvariantCulture))];
}
