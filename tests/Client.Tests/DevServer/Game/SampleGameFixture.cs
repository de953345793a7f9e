using DevServer.Game;

namespace Client.Tests.DevServer.Game;

/// <summary>One sample game server with the default options for a test class; tests sign in with ids of their own.</summary>
public sealed class SampleGameFixture : IAsyncLifetime
{
    public SampleGameServer Game { get; private set; } = null!;

    public static string NewSignInId() => "device-" + Guid.NewGuid().ToString("N");

    public async Task InitializeAsync() => Game = await SampleGameServer.StartAsync(new GameOptions());

    public async Task DisposeAsync() => await Game.DisposeAsync();
}
