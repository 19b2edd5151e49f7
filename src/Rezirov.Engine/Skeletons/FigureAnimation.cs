/*
 * Holds key frames and cues as shares of Seconds, so changing that alone stretches them together.
 */
namespace Rezirov.Engine.Skeletons;

public sealed record FigureAnimation(string Name, float Seconds, Curve[] Curves, Cue[] Cues);
