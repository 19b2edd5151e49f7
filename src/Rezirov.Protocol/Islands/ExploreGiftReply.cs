namespace Rezirov.Protocol;

/// <summary>The reply of "daily/gift".</summary>
public sealed class ExploreGiftReply
{
    public Daily? daily;
    public List<Count> ft = [];
    public List<int> ftId = [];
}
