namespace Rezirov.Engine.Canvas;

/// <summary>A surface in pixels, y down, with the screen letterboxed into its middle.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public float Scale => Math.Min((float)Width / Screen.Width, (float)Height / Screen.Height);

    /// <summary>The pixels that the screen covers.</summary>
    public Rect Picture => new((new Vector2(Width, Height) - (Screen.Size * Scale)) / 2, Screen.Size * Scale);

    public Matrix3x2 ScreenToPixels => new(Scale, 0, 0, -Scale, Picture.Min.X, Picture.Max.Y);

    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Picture.Min.X, Picture.Max.Y - pixel.Y) / Scale;
}
