namespace Rezirov.Engine.Widgets;

/// <summary>A switch that a tap turns over.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    /// <summary>Raised for every change, by a tap or by code. In a group, the one that goes off hears first.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
            if (IsOn)
                field?.SwitchOffAllBut(this);
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Group?.SwitchOffAllBut(this);
            Checkmark?.Active = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn || Group is { AllowSwitchOff: false };
    }

    protected override void OnWake() => Checkmark?.Active = IsOn;

    protected override void OnDestroy() => Group = null;
}
