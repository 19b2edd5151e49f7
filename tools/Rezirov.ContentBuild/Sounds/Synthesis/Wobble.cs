namespace Rezirov.ContentBuild.Sounds;

/// <summary>A slow sine that moves a note's pitch or loudness.</summary>
internal readonly record struct Wobble(float Hertz, float Depth)
{
    public float At(float time) => Depth == 0 ? 0 : Depth * MathF.Sin(MathF.Tau * Hertz * time);
}
