namespace Rezirov.Engine.Audio;

/// <summary>One pass over a clip's samples.</summary>
internal interface ISampleReader
{
    /// <summary>Fills the start of <paramref name="samples"/> with whole frames; returns the count, 0 at the end.</summary>
    int Read(Span<float> samples);
}
