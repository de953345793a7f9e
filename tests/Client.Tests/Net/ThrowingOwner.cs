namespace Client.Tests.Net;

/// <summary>A reply owner whose handler fails on a column it cannot parse.</summary>
public sealed class ThrowingOwner
{
    public string RES_getcardchar(string result, string payload) =>
        throw new FormatException("The input string '" + payload + "' was not in a correct format.");
}
