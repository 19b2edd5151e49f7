namespace Rezirov.Engine.Widgets;

/// <summary>A value in a range, shown by a fill and a handle. Both follow inside the call that sets the value.</summary>
public sealed class Slider : Control, IPointerDownHandler, IDragHandler
{
    private float m_value;

    public event Action<float>? ValueChanged;

    /// <summary>Stretches over the value's share of its parent. An image with a fill method is filled instead.</summary>
    public Node? Fill { get; set; }

    /// <summary>Is anchored at the value's share of its parent.</summary>
    public Node? Handle { get; set; }

    /// <summary>Runs from bottom to top instead of from left to right.</summary>
    public bool Vertical { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = 1;

    /// <summary>Clamped when read, so that a template can give the value before the range.</summary>
    public float Value
    {
        get => Math.Max(MinValue, Math.Min(m_value, MaxValue));
        set
        {
            float before = Value;
            m_value = float.IsNaN(value) ? MinValue : value;
            Show();
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    private int Axis => Vertical ? 1 : 0;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        var track = (Handle ?? Fill)?.Parent ?? Node;
        var share = (track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size;
        Value = float.Lerp(MinValue, MaxValue, Math.Clamp(share[Axis], 0, 1));
    }

    protected override void OnWake() => Show();

    private void Show()
    {
        if (Fill?.Get<Image>() is { Fill: not FillMethod.None } image)
            image.FillAmount = NormalizedValue;
        else
            Anchor(Fill, 0, NormalizedValue);
        Anchor(Handle, NormalizedValue, NormalizedValue);
    }

    private void Anchor(Node? node, float from, float to)
    {
        node?.AnchorMin = node.AnchorMin.WithElement(Axis, from);
        node?.AnchorMax = node.AnchorMax.WithElement(Axis, to);
    }
}
