namespace Client.Tests.Support;

/// <summary>Tests that touch the client's static registries run one at a time.</summary>
[CollectionDefinition("Client", DisableParallelization = true)]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "xunit names collection definitions so")]
public sealed class ClientCollection
{
}
