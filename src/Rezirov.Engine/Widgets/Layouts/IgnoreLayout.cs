namespace Rezirov.Engine.Widgets;

/// <summary>Keeps an object, such as a background, out of its parent's layout.</summary>
public sealed class IgnoreLayout : Component;
