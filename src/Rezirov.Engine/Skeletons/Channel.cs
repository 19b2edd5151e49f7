namespace Rezirov.Engine.Skeletons;

/// <summary>What an animation can change about a bone. As in the drawing, y is down and turns are clockwise.</summary>
public enum Channel
{
    X,
    Y,
    Turn,
    ScaleX,
    ScaleY,
    Alpha,

    /// <summary>The number of the child bone that shows among the alternatives.</summary>
    Attachment,
}
