using Client.Tests.DevServer;

namespace Client.Tests.Support;

/// <summary>A fresh dev server and growth scene for every test.</summary>
public abstract class GrowthTestBase : IAsyncLifetime
{
    private readonly DevServerFixture _server = new();
    private GrowthScene? _scene;

    // Made on first use in the test itself: the engine it starts is the test's current one only there.
    internal GrowthScene Scene => _scene ??= new GrowthScene(_server);

    public Task InitializeAsync() => _server.InitializeAsync();

    public async Task DisposeAsync()
    {
        _scene?.Dispose();
        await _server.DisposeAsync();
    }
}
