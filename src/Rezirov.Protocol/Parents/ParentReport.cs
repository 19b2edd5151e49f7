namespace Rezirov.Protocol;

/// <summary>One row of the study report; each list uses only some of the fields.</summary>
public sealed class ParentReport
{
    public string book = "";
    public int count;
    public int doing;
    public int done;
    public string type = "";
    public double error;
    public double ave;

    /// <summary>Unix seconds.</summary>
    public long day;

    /// <summary>Seconds.</summary>
    public int duration;
}
