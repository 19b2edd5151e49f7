namespace Rezirov.Engine.Skeletons;

/// <summary>The key frames of one channel of one bone. Their times are rising shares of the animation's length.</summary>
public sealed record Curve(int Bone, Channel Channel, Ease Ease, float[] Times, float[] Values)
{
    public float At(float share)
    {
        int next = 0;
        while (next < Times.Length && Times[next] <= share)
            next++;
        if (next == 0 || next == Times.Length || Channel == Channel.Attachment)
            return Values[Math.Max(next - 1, 0)];

        return float.Lerp(Values[next - 1], Values[next], Ease.At((share - Times[next - 1]) / (Times[next] - Times[next - 1])));
    }
}
