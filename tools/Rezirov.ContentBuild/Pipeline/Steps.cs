using Rezirov.ContentBuild.Course;
using Rezirov.ContentBuild.Figures;
using Rezirov.ContentBuild.Pictures;
using Rezirov.ContentBuild.Sounds;
using Rezirov.ContentBuild.Stock;
using Rezirov.ContentBuild.Tables;
using Rezirov.ContentBuild.Templates;
using Rezirov.ContentBuild.Texts;

namespace Rezirov.ContentBuild.Pipeline;

public static class Steps
{
    /// <summary>Every step, in planning order: a step can look up whatever the steps before it have named.</summary>
    public static IBuildStep[] All() =>
    [
        // Things that stand alone.
        new StockStep(),
        new PlainFileStep(),
        new TextStep(),
        new TableFileStep(),
        new SyllabusStep(),
        new DrawingStep(),

        // Sounds.
        new SoundStep(),

        // Figures.
        new FigureStep(),

        // The course, which is made of pictures and sounds.
        new CourseStep(),

        // Last, what refers to everything else.
        new TemplateStep(),
        new TableStep(),
    ];
}
