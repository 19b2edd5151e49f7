using SkiaSharp;

namespace Rezirov.ContentBuild.Preview;

/// <summary>Something to preview, and how to draw it at one pixel to a unit.</summary>
internal sealed record Subject(string Name, Func<SKBitmap> Draw);
