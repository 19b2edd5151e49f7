namespace Rezirov.Game.UI;

/// <summary>Gives a bone of the skeleton on its object an attachment from another figure.</summary>
public sealed class Chimera : Component
{
    public Figure? skeletonDataSource;

    /// <summary>The bone and the attachment in the source, as "eyes/happy".</summary>
    public string attachmentPath = "";

    public string targetSlot = "";

    protected override void OnStart()
    {
        if (skeletonDataSource is not null && attachmentPath.Split('/') is [.., var bone, var attachment])
            Node.Require<Skeleton>().BorrowAttachment(targetSlot, skeletonDataSource, bone, attachment);
        else
            Log.Error($"{Node.Path} names no attachment to borrow.");
    }
}
