using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// Lets so many uploads run at once, each with a buffer that is used again by those after it, and the rest wait their
/// turn, so that what uploads hold in memory is bounded however many arrive together. A turn must be used: one caller
/// holds only a few of them, and an upload that arrives too slowly is cut off, so that nobody can keep the others
/// waiting by sending a trickle. It lives as long as the server, and its semaphores need no disposing.
/// </summary>
internal sealed class UploadGate
{
    public const int AtOnce = 4;

    /// <summary>The game sends one upload at a time; a caller's further ones wait for its own.</summary>
    public const int MostPerCaller = 2;

    /// <summary>
    /// Held or waiting. A waiting upload holds its connection and the start of its body, so a caller with more is refused
    /// at once, as is anyone while a crowd waits.
    /// </summary>
    public const int MostUnderWayPerCaller = 8;

    private const int MostUnderWay = 256;

    /// <summary>
    /// About a quarter of a megabit a second, which the slowest home connection still manages, and at which the largest
    /// picture takes two minutes. The first ten seconds do not count, so that a busy machine never cuts a recording off.
    /// </summary>
    public static readonly MinDataRate LeastRate = new(bytesPerSecond: 32 * 1024, gracePeriod: TimeSpan.FromSeconds(10));

    private readonly SemaphoreSlim m_turns = new(AtOnce);
    private readonly ConcurrentBag<byte[]> m_buffers = [];
    private readonly Dictionary<IPAddress, Callers> m_callers = [];
    private int m_underWay;

    /// <summary>A turn, with a buffer for the largest file and the longest field.</summary>
    /// <exception cref="RefusedException">The caller, or everyone together, has too many uploads under way.</exception>
    public async Task<Turn> Enter(HttpContext request)
    {
        var caller = Caller.Of(request.Connection.RemoteIpAddress);
        Callers own;
        lock (m_callers)
        {
            own = m_callers.TryGetValue(caller, out var known) ? known : new Callers();
            Refuse.Unless(own.Uploads < MostUnderWayPerCaller && m_underWay < MostUnderWay, Refusal.WrongState);
            m_callers[caller] = own;
            own.Uploads++;
            m_underWay++;
        }

        var turn = new Turn(this, caller, own);
        try
        {
            await own.Turns.WaitAsync(request.RequestAborted).ConfigureAwait(false);
            turn.HasOwnTurn = true;
            await m_turns.WaitAsync(request.RequestAborted).ConfigureAwait(false);
        }
        catch
        {
            turn.Dispose();
            throw;
        }

        turn.Buffer = m_buffers.TryTake(out var buffer) ? buffer : new byte[PostedForm.LargestFile + PostedForm.LongestField + 2];
        if (request.Features.Get<IHttpMinRequestBodyDataRateFeature>() is { } rate)
            rate.MinDataRate = LeastRate;
        return turn;
    }

    public sealed class Turn : IDisposable
    {
        private readonly UploadGate m_gate;
        private readonly IPAddress m_caller;
        private readonly Callers m_own;
        private int m_left;

        internal Turn(UploadGate gate, IPAddress caller, Callers own) => (m_gate, m_caller, m_own) = (gate, caller, own);

        /// <summary>Null until the turn has come.</summary>
        public byte[]? Buffer { get; internal set; }

        internal bool HasOwnTurn { get; set; }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_left, 1) != 0)
                return;

            if (Buffer is not null)
            {
                m_gate.m_buffers.Add(Buffer);
                m_gate.m_turns.Release();
            }

            if (HasOwnTurn)
                m_own.Turns.Release();
            lock (m_gate.m_callers)
            {
                m_gate.m_underWay--;
                if (--m_own.Uploads == 0)
                    m_gate.m_callers.Remove(m_caller);
            }
        }
    }

    /// <summary>One caller's uploads, waiting or under way, and its share of the turns.</summary>
    internal sealed class Callers
    {
        public SemaphoreSlim Turns { get; } = new(MostPerCaller);

        public int Uploads { get; set; }
    }
}
