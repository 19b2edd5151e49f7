/*
 * Plans the image files that come from the SVG sources. Plan first enters figures and drawings in
 * the catalogs of the shared picture library, then goes through the drawings to plan their
 * outputs. That order is needed because getting a picture draws in whatever it places, which may
 * be any figure or drawing by name. The pixels are made only when the functions handed to the plan
 * are called.
 */
using Rezirov.ContentBuild.Figures;

namespace Rezirov.ContentBuild.Pictures;

/// <summary>
/// Names every drawing, and rasterises it as a resource or into the content package that it declares. It also names the
/// figures, since a drawing may place one.
/// </summary>
public sealed class DrawingStep : IBuildStep
{
    private const string DefaultPackageFolder = "Assets/Art/Sprites/";

    public void Plan(BuildPlan plan)
    {
        plan.ForEach(plan.Sources.EndingIn(FigureStep.DrawingSuffix), file =>
            plan.Pictures.Figures.Add(file.Name, file, file.Start));
        var files = plan.Sources.Files.Where(file => file.Suffix == ".svg" && !PlainFileStep.Takes(file));
        plan.ForEach(files, file => plan.ForEach(Drawing.AllIn(file), drawing =>
            plan.Pictures.Drawings.Add(drawing.LocalPath, drawing, drawing.Origin)));
        plan.ForEach(plan.Pictures.Drawings.All, drawing => PlanOutputs(drawing, plan));
    }

    private static void PlanOutputs(Drawing drawing, BuildPlan plan)
    {
        var picture = plan.Pictures.Get(drawing, drawing.Origin);
        if (drawing.Package is { } packaged)
            AddPackage(packaged, Delivery.Packaged);
        if (drawing.Served is { } served)
            AddPackage(served, Delivery.Served);
        // A drawing that declares no destination becomes a resource at its art path. One with a
        // package is a resource as well only if it says so.
        if (drawing.Resource != null || (drawing.Package ?? drawing.Served) == null)
        {
            var path = (drawing.Resource ?? drawing.ArtPath) + ".png";
            plan.AddResource(path, picture.Key, () => picture.Png(picture.Width, picture.Height), drawing.Origin);
        }

        void AddPackage(string path, Delivery delivery)
        {
            // Chosen while planning, so a wrong ending is reported before anything is drawn. The
            // match is exact: ".PNG" is refused.
            Func<int, int, byte[]> encode = Path.GetExtension(path) switch
            {
                ".png" => picture.Png,
                ".jpg" => picture.Jpeg,
                _ => throw drawing.Origin.Error($"End the package name '{path}' in .png or .jpg."),
            };
            // A bare "pig.png" goes to "Assets/Art/Sprites/pig.png"; a name with a slash is taken
            // as the whole path.
            var assetPath = path.Contains('/') ? path : DefaultPackageFolder + path;
            plan.AddPackage(assetPath, delivery, picture.Key, () => encode(picture.Width, picture.Height), drawing.Origin);
        }
    }
}
