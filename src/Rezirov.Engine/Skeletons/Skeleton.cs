namespace Rezirov.Engine.Skeletons;

/// <summary>
/// Shows a figure with its origin at the object's pivot, and plays its animations on five tracks; a higher track wins where
/// two move the same thing. Handlers may unsubscribe or start other animations from inside an event.
/// </summary>
public sealed class Skeleton : Graphic
{
    public const int TrackCount = 5;

    private readonly Track?[] m_tracks = new Track?[TrackCount];
    private Pose? m_pose;
    private Color m_notedTint;
    private long m_appliedVersion = -1;

    /// <summary>An animation was set on a track. Like the next two, it carries the animation's name.</summary>
    public event Action<string>? Started;

    /// <summary>At the end of every pass. An animation that is replaced or cleared never completes.</summary>
    public event Action<string>? Completed;

    /// <summary>An animation was replaced or cleared, or one that does not loop has run out.</summary>
    public event Action<string>? Ended;

    /// <summary>An animation has passed one of its named events, whose name this carries.</summary>
    public event Action<string>? Cued;

    public Figure? Figure
    {
        get => m_pose?.Figure;
        set
        {
            Array.Clear(m_tracks);
            m_pose = value is null ? null : new Pose(value);
            Changed();
        }
    }

    /// <summary>What plays on track 0 when the skeleton wakes.</summary>
    public string Animation { get; set; } = "";

    /// <summary>Whether that first animation loops.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Stops time for every track.</summary>
    public bool Frozen { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The box around the set-up pose in the object's own space. It is known as soon as there is a figure.</summary>
    public Rect Bounds => m_pose?.SetUpBounds.Transformed(Matrix3x2.CreateScale(1, -1)) ?? default;

    protected internal override bool StaysInRect => false;

    /// <summary>Tracks that still play move it; what else changes its pose says so.</summary>
    protected internal override bool ChangesEveryFrame =>
        !Frozen && Speed != 0 && Array.Exists(m_tracks, static track => track is { HasEnded: false });

    /// <summary>The name of the animation that a track is playing, or null.</summary>
    public string? PlayingOn(int track = 0) => m_tracks[track] is { HasEnded: false } playing ? playing.Animation.Name : null;

    /// <summary>Clears the tracks, returns to the set-up pose and plays one animation.</summary>
    /// <param name="then">Called at its first completion, and never if it is replaced before that.</param>
    public void Show(string animation, bool loop = false, Action? then = null)
    {
        ClearTracks();
        SetToSetUpPose();
        Play(animation, loop, track: 0, then);
    }

    /// <summary>Plays an animation from its start, in place of what the track held.</summary>
    public void Play(string animation, bool loop = false, int track = 0, Action? then = null)
    {
        var found = Figure?.FindAnimation(animation)
            ?? throw new ArgumentException($"The figure {Figure?.Name} on {Node.Path} has no animation \"{animation}\".");
        End(m_tracks[track]);
        m_tracks[track] = new Track(found, loop, then);
        Changed();
        Raise(Started, animation);
    }

    /// <summary>Stops every animation. The figure keeps its pose.</summary>
    public void ClearTracks()
    {
        ApplyTracks();
        Track?[] cleared = [.. m_tracks];
        Array.Clear(m_tracks);
        Changed();
        foreach (var track in cleared)
            End(track);
    }

    /// <summary>Puts the figure as it was drawn, with its first attachments. What is playing goes on from there.</summary>
    public void SetToSetUpPose()
    {
        m_pose?.ReturnToSetUp();
        Changed();
        for (int i = 0; i < TrackCount; i++)
        {
            if (m_tracks[i] is { HasEnded: true })
                m_tracks[i] = null;
        }
    }

    /// <summary>Shows another of a bone's alternatives until the next set-up pose.</summary>
    public void SetAttachment(string bone, string attachment)
    {
        m_pose?.SwapIn(m_pose.Figure.AttachmentOf(bone, attachment));
        Changed();
    }

    /// <summary>Puts an attachment of another figure in the place of a bone's first alternative, in this skeleton only.</summary>
    public void BorrowAttachment(string bone, Figure lender, string lenderBone, string attachment)
    {
        if (m_pose is not { Figure: var own })
            return;

        int first = own.FirstAttachmentOf(Array.FindIndex(own.Bones, each => each.Name == bone));
        if (first < 0)
            throw new ArgumentException($"The figure {own.Name} has no attachments on {bone}.");
        m_pose.Figure = own.Borrow(first, lender, lender.AttachmentOf(lenderBone, attachment));
        m_pose.SwapIn(first);
        Changed();
    }

    /// <summary>Gives the object the figure's <see cref="Bounds"/> as its rectangle, without moving the figure.</summary>
    public void FitRectToFigure()
    {
        if (Bounds is not { Width: > 0, Height: > 0 } bounds)
            return;

        var position = Node.LocalPosition;
        (Node.Size, Node.Pivot) = (bounds.Size, -bounds.Min / bounds.Size);
        Node.LocalPosition = position;
    }

    internal void Advance()
    {
        for (int i = 0; i < TrackCount && IsRunning && !Frozen; i++)
        {
            if (m_tracks[i] is { HasEnded: false } track)
                Advance(track);
        }
    }

    protected override void OnWake()
    {
        if (Animation != "" && Figure is not null && Array.TrueForAll(m_tracks, track => track is null))
            Play(Animation, Loop);
    }

    protected override void OnEnable() => Stage.Skeletons.Add(this);

    protected internal override Rect? DrawnArea(in Rect rect)
    {
        if (m_pose is null)
            return new Rect(rect.Min, Vector2.Zero);

        ApplyTracks();
        return m_pose.PlacedBounds().Transformed(Matrix3x2.CreateScale(1, -1));
    }

    /// <summary>Most poses move a few bones at a time: only where those were and are is drawn again.</summary>
    protected internal override bool NoteChangedParts(List<Rect> parts)
    {
        if (m_pose is null)
            return false;

        ApplyTracks();
        int first = parts.Count;
        bool isSameTint = m_notedTint == Color;
        m_notedTint = Color;
        if (!m_pose.NoteChangedParts(parts) || !isSameTint)
            return false;

        // The pose has y down.
        for (int i = first; i < parts.Count; i++)
            parts[i] = parts[i].Transformed(Matrix3x2.CreateScale(1, -1));
        return true;
    }

    protected internal override void Draw(DrawContext context)
    {
        ApplyTracks();
        m_pose?.Draw(context, Color);
    }

    /// <summary>An object without a size takes taps wherever its figure stands.</summary>
    protected internal override bool Contains(Vector2 point, in Rect rect) =>
        (rect.Size == Vector2.Zero ? Bounds : rect).Contains(point);

    /// <summary>A track that moves on changes the pose, even when the skeleton is frozen before it is next drawn.</summary>
    private void Advance(Track track)
    {
        track.Time += Stage.FrameSeconds * Speed;
        Changed();
        var cues = track.Animation.Cues;
        while (!track.HasEnded && track.NextCue < cues.Length && track.HasReached(cues[track.NextCue].Time))
            Raise(Cued, cues[track.NextCue++].Name);
        if (!track.HasEnded && track.HasReached(1))
            Complete(track);
    }

    private void Complete(Track track)
    {
        var then = track.Then;
        (track.Then, track.NextCue) = (null, 0);
        track.Time = track.Loops ? track.Time - track.Animation.Seconds : track.Animation.Seconds;
        Raise(Completed, track.Animation.Name);
        if (!track.Loops)
            End(track);
        Stage.Guard(then);
    }

    private void End(Track? track)
    {
        if (track is not { HasEnded: false })
            return;

        track.HasEnded = true;
        Changed();
        Raise(Ended, track.Animation.Name);
    }

    /// <summary>
    /// The last frames of ended animations lie under those that still play. A frame asks for the pose several times, and it
    /// changes only with the version.
    /// </summary>
    private void ApplyTracks()
    {
        if (m_pose is null || m_appliedVersion == Version)
            return;

        m_appliedVersion = Version;
        if (Array.TrueForAll(m_tracks, static track => track is null))
            return;

        m_pose.ReturnToRest();
        foreach (bool ended in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var track in m_tracks)
            {
                if (track?.HasEnded == ended)
                    m_pose.Apply(track);
            }
        }
    }

    private void Raise(Action<string>? handlers, string name)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(name);
            }
            catch (Exception exception)
            {
                Stage.Report(exception);
            }
        }
    }
}
