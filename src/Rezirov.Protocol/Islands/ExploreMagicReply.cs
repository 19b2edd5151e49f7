/*
 * Bundles magic unit, exam, course and island state; magic and dm may be null.
 */
namespace Rezirov.Protocol;

/// <summary>The reply of "daily/exam".</summary>
public sealed class ExploreMagicReply
{
    public Unit? magic;
    public List<Unit> mb = [];
    public List<Exam> exam = [];
    public List<Course> cs = [];
    public Daily? dm;
}
