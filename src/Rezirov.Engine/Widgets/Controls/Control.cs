namespace Rezirov.Engine.Widgets;

/// <summary>Something that the player operates. Touches reach it through a graphic on its object or under it.</summary>
public abstract class Control : Component
{
    /// <summary>While false, touches still stop here but do nothing. Code can change the value regardless.</summary>
    public bool Interactable { get; set; } = true;
}
