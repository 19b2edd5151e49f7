using System.Runtime.InteropServices;

namespace Rezirov.Game.Media;

/// <summary>
/// Two shortcuts that a mobile build of the encoder library offers. The system's LAME, which the name resolves to,
/// lacks them, so a call fails; recordings are converted by <see cref="Mp3Encoder"/>.
/// </summary>
#pragma warning disable CS8981 // Named after the library.
public static class lame
#pragma warning restore CS8981
{
    private const string Library = "map3lame";

    static lame() => SystemLibrary.Alias(Library, Mp3Encoder.LibraryFiles);

    [DllImport(Library)]
    public static extern int Lame_InitEncoder(
        int in_num_channels, int in_samplerate, int out_samplerate, int in_brate, int in_mode, int in_quality);

    [DllImport(Library, CharSet = CharSet.Ansi)]
    public static extern void Lame_EncodeFile(string source_path, string target_path);
}
