namespace Rezirov.ContentBuild.Pipeline;

/// <summary>
/// Copies what lies in any folder named "Resources" (lyrics, pages) to the same path in the packaged resources.
/// </summary>
public sealed class PlainFileStep : IBuildStep
{
    private const string Marker = $"/{BuildPlan.ResourceFolder}/";

    public static bool Takes(SourceFile file) => ("/" + file.Path).Contains(Marker);

    public void Plan(BuildPlan plan) => plan.ForEach(plan.Sources.Files.Where(Takes), file =>
        plan.AddResource(("/" + file.Path).Split(Marker, 2)[1], ContentKey.Of(file), () => file.Bytes, file.Start));
}
