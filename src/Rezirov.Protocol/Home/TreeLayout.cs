namespace Rezirov.Protocol;

/// <summary>The payload and the reply of "user/updatetree".</summary>
public sealed class TreeLayout
{
    public List<Tree> t = [];

    /// <summary>The flotage in the sky. A reply without it leaves the sky as it is.</summary>
    public List<Level>? f;
}
