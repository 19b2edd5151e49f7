namespace Rezirov.Engine.Canvas;

/// <summary>The face of a label's Chinese. Latin letters and digits always take the English font.</summary>
public enum LabelFont
{
    /// <summary>Round and playful, for titles, buttons and short lines.</summary>
    Display,

    /// <summary>Plain, for running text.</summary>
    Paragraph,
}
