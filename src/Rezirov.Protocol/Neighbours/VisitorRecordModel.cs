/*
 * Pairs visit records with two counters stored separately from the list's length.
 */
namespace Rezirov.Protocol;

/// <summary>The reply of "user/guest".</summary>
public sealed class VisitorRecordModel
{
    public List<VisitorRecord> visitors = [];
    public int TotalVisitors;
    public int NewVisitors;
}
