namespace Client.Tests.Wars;

using Client.Wars;

/// <summary>Operations of the wars built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class WarsOperationTests : OperationExampleTests<WarsOperationTests>, IOperationCases
{
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["AzitInfoWindow.CloseWindow"] = s =>
        {
            var info = s.Window<AzitInfoWindow>();
            info.m_isVisible = true;
            info.CloseWindow();
            Assert.False(info.m_isVisible);
        },
    };
}
