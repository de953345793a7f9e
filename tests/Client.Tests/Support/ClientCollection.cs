namespace Client.Tests.Support;

/// <summary>
/// Tests that touch the client's static registries run one at a time, in this one collection. It runs beside the
/// other collections (dev server, host processes, rules on their own objects), which touch none of those registries.
/// </summary>
[CollectionDefinition("Client")]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "xunit names collection definitions so")]
public sealed class ClientCollection
{
}
