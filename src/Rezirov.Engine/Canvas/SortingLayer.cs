namespace Rezirov.Engine.Canvas;

/// <summary>Back to front.</summary>
public enum SortingLayer
{
    Default,
    UIPopup,

    /// <summary>Also where everything draws that has no canvas above it.</summary>
    Effects,

    /// <summary>Guides and the busy overlay.</summary>
    Overlay,
    UITips,
    Diagnostics,
    Movie,
}
