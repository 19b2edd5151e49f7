namespace Rezirov.Engine.Widgets;

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(axis: 1);
