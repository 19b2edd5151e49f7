namespace Rezirov.Game.Core;

/// <summary>A marker that carries a few designer's values and does nothing.</summary>
public sealed class SceneTag : Component
{
    public Vector2 vectorPoint;
    public Vector2 vectorPoint2;
    public float shieldArea = 5;

    /// <summary>Degrees.</summary>
    public float rot;
}
