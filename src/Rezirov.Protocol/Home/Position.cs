namespace Rezirov.Protocol;

/// <summary>A point as it travels: three numbers under lower-case keys.</summary>
public struct Position
{
    public float x;
    public float y;
    public float z;
}
