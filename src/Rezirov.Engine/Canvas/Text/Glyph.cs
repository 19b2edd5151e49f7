namespace Rezirov.Engine.Canvas;

/// <summary>A character's picture in a font, and its width at a font size of one.</summary>
internal sealed record Glyph(Typeface Typeface, ushort Id, float Advance);
