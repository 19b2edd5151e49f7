namespace Rezirov.Game.Games;

/// <summary>The crying-and-smiling game on the questions of another lesson.</summary>
public sealed class UICryAndSmileU7L2 : UICryAndSmile;
