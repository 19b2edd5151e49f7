namespace Rezirov.Protocol;

/// <summary>The reply of "user/report".</summary>
public sealed class ParentsReportModel
{
    /// <summary>Progress, by book.</summary>
    public List<ParentReport> rate = [];

    /// <summary>Errors, by skill.</summary>
    public List<ParentReport> learn = [];

    /// <summary>Errors, by ability.</summary>
    public List<ParentReport> mixed = [];

    /// <summary>Play time, by day.</summary>
    public List<ParentReport> freq = [];
}
