namespace Rezirov.ContentBuild.Pipeline;

/// <summary>Turns one kind of source into outputs. Steps are listed in <see cref="Steps"/>.</summary>
public interface IBuildStep
{
    /// <summary>
    /// Reads and checks the sources and adds outputs to the plan. This runs whenever any source has changed, so slow work
    /// belongs in the outputs' make functions, which run in parallel and only when their key is new.
    /// </summary>
    void Plan(BuildPlan plan);
}
