namespace Rezirov.ContentBuild.Sounds;

/// <summary>How a note's loudness runs while it is held.</summary>
internal enum NoteShape
{
    Hold,
    Fade,
    Swell,
    Arch,
}
