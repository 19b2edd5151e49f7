namespace Rezirov.Engine.Widgets;

/// <summary>Keeps at most one of the toggles that name it switched on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a tap on the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Members.FindAll(toggle => toggle != chosen && !toggle.IsDoomed))
            toggle.IsOn = false;
    }
}
