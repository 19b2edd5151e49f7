namespace Rezirov.Engine.Input;

/// <summary>The state of one finger, from its press to its release, as handlers see it. Positions are screen points.</summary>
public sealed class PointerEvent
{
    public long Finger { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>How far the finger went in its last move.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The turn of a mouse wheel in notches, or the direction of an arrow key.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The frontmost object under the finger when it was pressed.</summary>
    public Node? Pressed { get; set; }

    /// <summary>The frontmost object under the finger now.</summary>
    public Node? Hovered { get; set; }

    /// <summary>The object that gets this finger's drag events.</summary>
    public Node? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Zero starts the drag with the first movement. A handler may set it when it hears of a possible drag.</summary>
    public float DragThreshold { get; set; } = 16;

    public Vector2 WorldPosition => Stage.Current.Camera.ScreenToWorld(Position);
}
