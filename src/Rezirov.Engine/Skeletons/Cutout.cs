namespace Rezirov.Engine.Skeletons;

/// <summary>A picture that a bone carries, and where it lies in the figure's drawing.</summary>
public sealed record Cutout(int Bone, Vector2 Corner, Vector2 Size, byte[] Png)
{
    internal Sprite? Sprite => field ??= Sprite.FromBytes(nameof(Cutout), Png);
}
