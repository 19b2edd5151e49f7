namespace Rezirov.Engine.Canvas;

/// <summary>Shows an object's children, and lets them be touched, only inside its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Half the shorter side makes a circle or a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Cuts to the shape of the object's own graphic instead. It costs a layer, so prefer a corner radius.</summary>
    public bool UsesGraphic { get; set; }

    /// <summary>Whether the object's own graphic is drawn as well.</summary>
    public bool ShowsGraphic { get; set; } = true;
}
