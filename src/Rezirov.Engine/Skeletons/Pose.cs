using SkiaSharp;

namespace Rezirov.Engine.Skeletons;

/// <summary>How every bone of one figure stands. All of it is in the drawing's space, with y down.</summary>
internal sealed class Pose
{
    private const int Channels = (int)Channel.Attachment + 1;

    /// <summary>
    /// A cutout that would move by less than this share of a pixel at each of its corners is drawn where it was, too little
    /// to see: a sway that creeps by a few pixels a second is drawn again each time it has moved by half a pixel, while a
    /// part that moves by a pixel or more is drawn at every frame.
    /// </summary>
    private const float LeastMovePixels = 0.5f;

    /// <summary>The least move in the drawing's units until the figure is first drawn: about a fifth of a pixel.</summary>
    private const float LeastMoveBeforeDrawn = 0.3f;

    private readonly float[] m_setUp;
    private readonly float[] m_rest;
    private readonly float[] m_values;
    private readonly Matrix3x2[] m_matrices;
    private readonly float[] m_alphas;
    private Matrix3x2[] m_shown = [];
    private Noted[] m_noted = [];
    private float m_leastMove = LeastMoveBeforeDrawn;

    /// <summary>The box that the bones were last placed in, until a value changes.</summary>
    private Rect? m_placed;

    public Pose(Figure figure)
    {
        Figure = figure;
        m_setUp = [.. figure.Bones.SelectMany((bone, i) => new[] { 0, 0, 0, 1, 1, bone.Alpha, figure.FirstAttachmentOf(i) })];
        m_rest = [.. m_setUp];
        m_values = [.. m_setUp];
        m_matrices = new Matrix3x2[figure.Bones.Length];
        m_alphas = new float[figure.Bones.Length];
        SetUpBounds = Place();
    }

    /// <summary>May be replaced by one with the same bones.</summary>
    public Figure Figure
    {
        get;
        set => (field, m_placed) = (value, null);
    }

    public Rect SetUpBounds { get; }

    public void ReturnToSetUp()
    {
        m_setUp.CopyTo(m_rest, 0);
        ReturnToRest();
    }

    /// <summary>The set-up pose, but for the attachments that were swapped in.</summary>
    public void ReturnToRest()
    {
        m_rest.CopyTo(m_values, 0);
        m_placed = null;
    }

    public void SwapIn(int attachment)
    {
        int index = IndexOf(Figure.Bones[attachment].Parent, Channel.Attachment);
        m_values[index] = m_rest[index] = attachment;
        m_placed = null;
    }

    public void Apply(Track track)
    {
        foreach (var curve in track.Animation.Curves)
            m_values[IndexOf(curve.Bone, curve.Channel)] = curve.At(track.Share);
        m_placed = null;
    }

    /// <summary>The box around all that shows in the pose as it stands.</summary>
    public Rect PlacedBounds() => Place();

    /// <summary>
    /// Adds the boxes, before and after, of each cutout that moved, faded or changed its picture since the last call, and
    /// false when the figure has other cutouts than then, so that the whole must be drawn again.
    /// </summary>
    public bool NoteChangedParts(List<Rect> parts)
    {
        Place();
        var cutouts = Figure.Cutouts;
        bool isSameFigure = m_noted.Length == cutouts.Length;
        if (!isSameFigure)
            m_noted = new Noted[cutouts.Length];

        for (int i = 0; i < cutouts.Length; i++)
        {
            var cutout = cutouts[i];
            var now = new Noted(cutout, m_shown[i], m_alphas[cutout.Bone], cutout.Sprite?.DecodedPixels);
            if (isSameFigure && now != m_noted[i])
            {
                AddBox(parts, m_noted[i]);
                AddBox(parts, now);
            }

            m_noted[i] = now;
        }

        return isSameFigure;
    }

    public void Draw(DrawContext context, Color tint)
    {
        if (context.PixelScale > 0 && LeastMovePixels / context.PixelScale != m_leastMove)
            (m_leastMove, m_placed) = (LeastMovePixels / context.PixelScale, null);
        var bounds = Place();

        // Faded piece by piece, limbs would show through the body.
        bool isFaded = context.BeginFade(ToSkia(bounds), tint.A);
        for (int i = 0; i < Figure.Cutouts.Length; i++)
        {
            var cutout = Figure.Cutouts[i];
            if (m_alphas[cutout.Bone] <= 0 || cutout.Sprite is not { } sprite)
                continue;

            context.SetInnerTransform(m_shown[i]);
            context.DrawCutout(sprite, ToSkia(new Rect(cutout.Corner, cutout.Size)), tint.WithAlpha(m_alphas[cutout.Bone]));
        }

        if (isFaded)
            context.Canvas.Restore();
    }

    private static void AddBox(List<Rect> parts, in Noted noted)
    {
        if (noted.Alpha > 0 && noted.Cutout is { } cutout)
            parts.Add(new Rect(cutout.Corner, cutout.Size).Transformed(noted.Matrix));
    }

    private static int IndexOf(int bone, Channel channel) => (bone * Channels) + (int)channel;

    private static SKRect ToSkia(in Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    private float Value(int bone, Channel channel) => m_values[IndexOf(bone, channel)];

    /// <summary>Works out where each bone ends up, and returns the box around all that shows.</summary>
    private Rect Place()
    {
        if (m_placed is { } placed)
            return placed;

        for (int i = 0; i < m_matrices.Length; i++)
            PlaceBone(i, Figure.Bones[i]);

        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var cutout in Figure.Cutouts)
        {
            var box = new Rect(cutout.Corner, cutout.Size).Transformed(m_matrices[cutout.Bone]);
            if (m_alphas[cutout.Bone] > 0)
                (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }

        Hold();
        m_placed = min.X <= max.X ? Rect.Between(min, max) : default;
        return m_placed.Value;
    }

    /// <summary>Moves each cutout to where its bone stands now, but for those that would move too little to see.</summary>
    private void Hold()
    {
        var cutouts = Figure.Cutouts;
        if (m_shown.Length != cutouts.Length)
            m_shown = new Matrix3x2[cutouts.Length];

        for (int i = 0; i < cutouts.Length; i++)
        {
            var now = m_matrices[cutouts[i].Bone];
            if (MovesFar(cutouts[i], m_shown[i], now, m_leastMove))
                m_shown[i] = now;
        }
    }

    private static bool MovesFar(Cutout cutout, in Matrix3x2 from, in Matrix3x2 to, float least)
    {
        ReadOnlySpan<Vector2> corners =
        [
            cutout.Corner, cutout.Corner + cutout.Size,
            cutout.Corner + new Vector2(cutout.Size.X, 0), cutout.Corner + new Vector2(0, cutout.Size.Y),
        ];
        foreach (var corner in corners)
        {
            if (Vector2.DistanceSquared(Vector2.Transform(corner, from), Vector2.Transform(corner, to)) >= least * least)
                return true;
        }

        return false;
    }

    private void PlaceBone(int i, Bone bone)
    {
        var matrix = Matrix3x2.CreateScale(Value(i, Channel.ScaleX), Value(i, Channel.ScaleY), bone.Pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Value(i, Channel.Turn)), bone.Pivot)
            * Matrix3x2.CreateTranslation(Value(i, Channel.X), Value(i, Channel.Y));
        bool isSwappedOut = bone.IsAttachment && Value(bone.Parent, Channel.Attachment) != i;
        float alpha = isSwappedOut ? 0 : Value(i, Channel.Alpha);
        m_matrices[i] = i == 0 ? matrix : matrix * m_matrices[bone.Parent];
        m_alphas[i] = i == 0 ? alpha : alpha * m_alphas[bone.Parent];
    }

    /// <summary>How a cutout was last drawn.</summary>
    private readonly record struct Noted(Cutout? Cutout, Matrix3x2 Matrix, float Alpha, SKImage? Pixels);
}
