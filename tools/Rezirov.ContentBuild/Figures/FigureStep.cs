/*
 * Plans one encoded figure resource for each figure drawing. Plan composes the drawing, reads its
 * bones, matches it with its own moves file, and registers both the resource and an entry that
 * lists the animation names.
 */
using Rezirov.Engine.Skeletons;

namespace Rezirov.ContentBuild.Figures;

/// <summary>Cuts every "name.figure.svg" into pictures and joins them with the animations of "name.moves.yaml".</summary>
public sealed class FigureStep : IBuildStep
{
    public const string DrawingSuffix = ".figure.svg";

    private const string MovesSuffix = ".moves.yaml";

    public void Plan(BuildPlan plan)
    {
        var drawings = plan.Pictures.Figures;
        // The catalog holds all moves files before any figure is read, because MoveBook gets it
        // along with the figure's own file.
        var moves = new Catalog<SourceFile>("moves file");
        plan.ForEach(plan.Sources.EndingIn(MovesSuffix), file => moves.Add(file.Name, file, file.Start));
        plan.ForEach(drawings.All, file =>
        {
            var drawing = new FigureDrawing(plan.Pictures.Compose(FigureSource.Read(file, drawings)));
            var ownMoves = plan.Sources.Find(file.Path[..^DrawingSuffix.Length] + MovesSuffix);
            // A drawing without a moves file still becomes a figure, with no animations.
            var animations = ownMoves is null ? [] : MoveBook.Read(ownMoves, moves, drawing.Bones);
            var figure = new Figure(file.Name, [.. drawing.Bones], [], animations);

            var path = $"{Figure.Folder}/{file.Name}";
            // The figure is encoded here without cutouts. The drawing's key stands in for them, so
            // the key needs no rasterising.
            var key = ContentKey.Of(typeof(FigureStep), drawing.Key, figure.Encode());
            plan.AddResource(path + Figure.Extensions[0], key, Make, file.Start);
            plan.Figures.Add(file.Name, new FigureEntry(path, [.. animations.Select(animation => animation.Name)]), file.Start);

            byte[] Make() => (figure with { Cutouts = drawing.Cut() }).Encode();
        });
    }
}
