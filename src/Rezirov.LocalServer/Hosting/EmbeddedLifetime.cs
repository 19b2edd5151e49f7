using Microsoft.Extensions.Hosting;

namespace Rezirov.LocalServer.Hosting;

/// <summary>Leaves Ctrl+C and other signals to the program that the server runs in.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
