namespace DevServer;

/// <summary>Lifetime for a server hosted inside another process: it leaves Ctrl+C and SIGTERM to that process.</summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
