namespace Rezirov.Engine.Canvas;

public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left and above.</summary>
    public static Vector2 FromTopLeft(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
