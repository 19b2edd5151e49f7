/*
 * Binds the C functions of PocketSphinx and its base library. A configuration is parsed against
 * the definitions from ps_args and given to ps_init; a grammar is then added and selected, and
 * each utterance is started, fed, ended and read. Handles are bare pointers that the caller must
 * free, and failures come back as null or negative results, not exceptions.
 */
using System.Runtime.InteropServices;

namespace Rezirov.Desktop.Speech;

/// <summary>The calls that the game makes into the system's PocketSphinx.</summary>
internal static partial class PocketSphinx
{
    private const string Decoder = "pocketsphinx";
    private const string Base = "sphinxbase";

    /// <summary>
    /// Being explicit, this runs before the first call below, so both names are registered before
    /// either library is looked up.
    /// </summary>
    static PocketSphinx()
    {
        SystemLibrary.Alias(Decoder, "libpocketsphinx.so.3", "libpocketsphinx.3.dylib");
        SystemLibrary.Alias(Base, "libsphinxbase.so.3", "libsphinxbase.3.dylib");
    }

    [LibraryImport(Base)]
    public static partial void err_set_logfp(nint file);

    /// <summary>
    /// Names and values each add to the count: "-hmm" and its folder make 2.
    /// </summary>
    [LibraryImport(Base, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint cmd_ln_parse_r(nint config, nint definitions, int count, string[] arguments, int strict);

    [LibraryImport(Base)]
    public static partial int cmd_ln_free_r(nint config);

    [LibraryImport(Decoder)]
    public static partial nint ps_args();

    [LibraryImport(Decoder)]
    public static partial nint ps_init(nint config);

    [LibraryImport(Decoder)]
    public static partial int ps_start_utt(nint decoder);

    /// <summary>
    /// The count is in samples, not bytes: 20 ms at 16 kHz is 320.
    /// </summary>
    [LibraryImport(Decoder)]
    public static partial int ps_process_raw(nint decoder, short[] samples, nuint count, int noSearch, int wholeUtterance);

    [LibraryImport(Decoder)]
    public static partial int ps_end_utt(nint decoder);

    /// <summary>The text belongs to the decoder.</summary>
    [LibraryImport(Decoder)]
    public static partial nint ps_get_hyp(nint decoder, out int score);

    /// <summary>The words of the last text, one after another, with silences and pauses between them.</summary>
    [LibraryImport(Decoder)]
    public static partial nint ps_seg_iter(nint decoder);

    /// <summary>Frees the iterator when it has gone past the last word.</summary>
    [LibraryImport(Decoder)]
    public static partial nint ps_seg_next(nint segment);

    /// <summary>The text belongs to the decoder.</summary>
    [LibraryImport(Decoder)]
    public static partial nint ps_seg_word(nint segment);

    /// <summary>
    /// Both frames belong to the segment, so 10 to 19 is ten frames.
    /// </summary>
    [LibraryImport(Decoder)]
    public static partial void ps_seg_frames(nint segment, out int first, out int last);

    [LibraryImport(Decoder)]
    public static partial int ps_seg_prob(nint segment, out int acoustic, out int language, out int backoff);

    /// <summary>
    /// This only adds the grammar; ps_set_search with the same name makes it active.
    /// </summary>
    [LibraryImport(Decoder, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ps_set_jsgf_string(nint decoder, string name, string grammar);

    [LibraryImport(Decoder, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ps_set_search(nint decoder, string name);

    [LibraryImport(Decoder)]
    public static partial int ps_free(nint decoder);
}
