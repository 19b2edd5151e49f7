using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// One step of drawing a frame, in the order of drawing: a graphic, or the start, cut or end of a mask. Frames are
/// compared step by step to find where they differ.
/// </summary>
/// <param name="Owner">The graphic, or for a mask's start its <see cref="Canvas.Mask"/>.</param>
/// <param name="Bounds">The pixels that the step can touch.</param>
/// <param name="Version">What the owner looked like; for a mask, its shape and the graphics that it cuts with.</param>
/// <param name="Moving">Whether the owner changes without telling, and so differs in every frame.</param>
internal readonly record struct DrawStep(
    DrawStepKind Kind, Component Owner, Place Place, SKRectI Bounds, long Version, bool Moving)
{
    /// <summary>For a mask's start, the index of its end.</summary>
    public int End { get; init; }

    /// <summary>Whether it stands for its owner when frames are compared: the mask's cut and end come with its start.</summary>
    public bool IsCompared => Kind is DrawStepKind.Graphic or DrawStepKind.MaskStart;
}

internal enum DrawStepKind
{
    Graphic,
    MaskStart,

    /// <summary>From here to the mask's end, its graphics cut away what lies outside them.</summary>
    MaskCut,

    /// <summary>A graphic of a mask that cuts with it.</summary>
    CuttingGraphic,
    MaskEnd,
}
