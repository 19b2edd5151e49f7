namespace Rezirov.Engine.Platform;

/// <summary>A clock that moves only when told to. Safe to read from any thread.</summary>
public sealed class VirtualTime(DateTimeOffset start) : TimeProvider
{
    private long m_elapsedTicks;

    /// <summary>Starts on a Wednesday at ten, local time: far from the turn of any day or week.</summary>
    public VirtualTime() : this(new DateTime(2027, 3, 10, 10, 0, 0, DateTimeKind.Local))
    {
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan span) => Interlocked.Add(ref m_elapsedTicks, span.Ticks);

    public override long GetTimestamp() => Interlocked.Read(ref m_elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());
}
