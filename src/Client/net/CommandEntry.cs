namespace Client.Net;

/// <summary>
/// One command of one layer: the wire word (compared exactly), the class of the owner reached through the
/// registry as <c>Main.m_&lt;OwnerClass&gt;</c>, and the owner's handler <c>RES_...(string result, string payload)</c>.
/// A pending entry's handler is still to be written.
/// </summary>
public sealed record CommandEntry(RequestLayer Layer, string Command, string OwnerClass, string Handler, bool Pending = false)
{
    /// <summary>The registry field that holds the owner.</summary>
    public string OwnerField { get; } = "m_" + OwnerClass;
}
