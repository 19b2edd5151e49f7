namespace Rezirov.Engine.Skeletons;

/// <summary>One playing of an animation.</summary>
internal sealed class Track(FigureAnimation animation, bool loops, Action? then)
{
    public FigureAnimation Animation { get; } = animation;
    public bool Loops { get; } = loops;

    /// <summary>What to call at the first completion.</summary>
    public Action? Then { get; set; } = then;

    /// <summary>Seconds into the present pass.</summary>
    public double Time { get; set; }

    /// <summary>The first cue that this pass has not raised yet.</summary>
    public int NextCue { get; set; }

    /// <summary>An ended track only holds its last frame.</summary>
    public bool HasEnded { get; set; }

    public float Share => (float)Math.Min(Time / Animation.Seconds, 1);

    /// <summary>Allows for rounding, which would otherwise make things happen a frame late.</summary>
    public bool HasReached(float share) => Time + 1e-5 >= share * Animation.Seconds;
}
