namespace Rezirov.Protocol;

/// <summary>The exam result of one unit.</summary>
public sealed class Exam : Unit
{
    public int status;
}
