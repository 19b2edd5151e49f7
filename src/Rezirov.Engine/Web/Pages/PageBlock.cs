namespace Rezirov.Engine.Web;

/// <summary>A heading or a paragraph with its text, or a picture with its address.</summary>
internal sealed record PageBlock(string Text, bool IsHeading = false, Uri? Picture = null);
