namespace Rezirov.Game.UI;

/// <summary>A filled radar chart: each corner reaches from the centre towards its marker by that corner's value.</summary>
public sealed class UIPropWidget : MeshGraphic
{
    private const float ANIMATION_TIME = 0.8f;
    private const float MAX_PROP_VALUE = 1;

    public PolygonType m_polygonType = PolygonType.FivePolygon;

    /// <summary>One marker for each corner, in order. Its anchored position is where the corner lies at full value.</summary>
    public List<Node> _maxPropVector = [];

    private Vector2[] m_corners = [];
    private float? m_growingSince;
    private float m_grown;

    public enum PolygonType
    {
        FivePolygon = 5,
        SixPolygon = 6,
        EightPolygon = 8,
    }

    public void SetPropList(List<float> attribute, bool withAnimation)
    {
        int cornerCount = (int)m_polygonType;
        if (attribute.Count < cornerCount)
        {
            Debuger.LogError("目前只支持五个, 六个, 八个属性!!!");
            return;
        }

        m_corners = [.. attribute.Take(cornerCount)
            .Select((value, k) => _maxPropVector[k].AnchoredPosition * value / MAX_PROP_VALUE)];
        if (withAnimation)
            PlayAnimation();
        else
            GrowTo(1);
    }

    /// <summary>Grows the chart from the centre again.</summary>
    public void PlayAnimation()
    {
        m_growingSince = Clock.Time;
        GrowTo(0);
    }

    protected override void OnUpdate()
    {
        if (m_growingSince is { } start)
            GrowTo(Math.Min(1, (Clock.Time - start) / ANIMATION_TIME));
    }

    protected override void BuildMesh(List<Vector2> vertices)
    {
        for (int k = 0; k < m_corners.Length; k++)
            vertices.AddRange(Vector2.Zero, m_corners[k] * m_grown, m_corners[(k + 1) % m_corners.Length] * m_grown);
    }

    private void GrowTo(float share)
    {
        m_grown = share;
        if (share == 1)
            m_growingSince = null;
        MarkMeshDirty();
    }
}
