namespace Rezirov.Protocol;

/// <summary>The reply of "user/Purchase".</summary>
public sealed class BuyFurnitureReply
{
    public List<Count> ft = [];

    /// <summary>The new total.</summary>
    public int decorate;
}
