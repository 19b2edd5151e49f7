using Rezirov.Engine.Scene;

namespace Rezirov.Engine.Tests.Scene;

/// <summary>A component for templates to fill in.</summary>
public sealed class Card : Component
{
    public List<Vector2> m_marks = [];

    public Image? Face { get; set; }
    public Color? ColourAtWake { get; private set; }

    protected override void OnWake() => ColourAtWake = Face?.Color;
}
