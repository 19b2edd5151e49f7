namespace Rezirov.Engine.Scene;

/// <summary>The one view of the world: ten units high, straight on.</summary>
public sealed class Camera
{
    /// <summary>Screen points, and canvas units under a root canvas, to one world unit.</summary>
    public const float PointsPerUnit = Screen.Height / 10f;

    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(PointsPerUnit)
            * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 point) => ((point - Position) * PointsPerUnit) + (Screen.Size / 2);

    public Vector2 ScreenToWorld(Vector2 point) => ((point - (Screen.Size / 2)) / PointsPerUnit) + Position;
}
