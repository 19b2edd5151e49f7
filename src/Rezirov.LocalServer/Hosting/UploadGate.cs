namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// Lets so many uploads be read at once, and the rest wait their turn, so that what uploads hold in memory is bounded
/// however many arrive together. It lives as long as the server, and its semaphore needs no disposing.
/// </summary>
internal sealed class UploadGate
{
    public const int AtOnce = 8;

    private readonly SemaphoreSlim m_turns = new(AtOnce);

    public async Task<IDisposable> Enter(CancellationToken aborted)
    {
        await m_turns.WaitAsync(aborted).ConfigureAwait(false);
        return new Turn(m_turns);
    }

    private sealed class Turn(SemaphoreSlim turns) : IDisposable
    {
        private int m_left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_left, 1) == 0)
                turns.Release();
        }
    }
}
