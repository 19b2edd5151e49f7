namespace Rezirov.Protocol;

/// <summary>The reply of "user/visit": somebody's home tree.</summary>
public sealed class VisitReply
{
    public List<Tree> tree = [];
    public List<Monster> ms = [];
    public int like;

    /// <summary>The decoration value.</summary>
    public int dec;

    /// <summary>Whether the visitor has liked this tree before.</summary>
    public bool liked;

    public List<Level> fa = [];
}
