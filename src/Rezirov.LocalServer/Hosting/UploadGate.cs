using System.Collections.Concurrent;

namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// Lets so many uploads run at once, each with a buffer that is used again by those after it, and the rest wait their
/// turn, so that what uploads hold in memory is bounded however many arrive together. It lives as long as the server,
/// and its semaphore needs no disposing.
/// </summary>
internal sealed class UploadGate
{
    public const int AtOnce = 4;

    private readonly SemaphoreSlim m_turns = new(AtOnce);
    private readonly ConcurrentBag<byte[]> m_buffers = [];

    /// <summary>A turn, with a buffer for the largest file and the longest field.</summary>
    public async Task<Turn> Enter(CancellationToken aborted)
    {
        await m_turns.WaitAsync(aborted).ConfigureAwait(false);
        return new Turn(
            this, m_buffers.TryTake(out var buffer) ? buffer : new byte[PostedForm.LargestFile + PostedForm.LongestField + 2]);
    }

    public sealed class Turn(UploadGate gate, byte[] buffer) : IDisposable
    {
        private int m_left;

        public byte[] Buffer => buffer;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_left, 1) != 0)
                return;

            gate.m_buffers.Add(buffer);
            gate.m_turns.Release();
        }
    }
}
