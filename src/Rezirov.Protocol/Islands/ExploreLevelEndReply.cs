/*
 * Carries an island level's outcome; the lists start empty, daily starts null.
 */
namespace Rezirov.Protocol;

/// <summary>The reply of "daily/balance".</summary>
public sealed class ExploreLevelEndReply
{
    public int ys;
    public Daily? daily;
    public List<Count> ft = [];
    public List<int> ftId = [];
}
