namespace Rezirov.Engine.Tweening;

public enum PathKind
{
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}
