using System.Globalization;
using System.Runtime.InteropServices;
using static Rezirov.Desktop.Speech.PocketSphinx;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// One PocketSphinx decoder that hears its sound with the frequencies scaled down by a factor, as if said by a longer vocal
/// tract: a child's voice, with its higher formants, is then heard as the adult voices that the model learnt from.
/// </summary>
internal sealed class WarpedDecoder : IDisposable
{
    private static readonly string[] s_options =
    [
        // Without dither the same sound always gets the same verdict, and decoders may run side by side: the dither's random
        // state is the library's, shared by all. The microphone's own hiss keeps the sound from ever being digital silence.
        "-dither", "no", "-remove_silence", "no", "-bestpath", "no",
        // Takes out a steady noise of the room, such as a fan, which a quiet voice is otherwise lost in.
        "-remove_noise", "yes",
        // Pauses are free, and the model's noise words must not swallow speech.
        "-silprob", "1", "-fillprob", "1e-20",
        // A wide search, or the way out for other speech is dropped before it can win.
        "-topn", "16", "-beam", "1e-80", "-pbeam", "1e-80", "-wbeam", "1e-60",
    ];

    // The library keeps its log in a global.
    private static readonly Lock s_loading = new();

    private readonly Lock m_decoding = new();
    private readonly nint m_decoder;

    /// <exception cref="IOException">The model or the grammar cannot be loaded.</exception>
    public WarpedDecoder(string acousticModel, string dictionary, string grammar, double warp)
    {
        string[] arguments =
        [
            "-hmm", acousticModel, "-dict", dictionary, "-fsg", grammar, .. s_options,
            "-warp_type", "inverse_linear", "-warp_params", warp.ToString(CultureInfo.InvariantCulture),
        ];
        lock (s_loading)
        {
            err_set_logfp(0);
            var config = cmd_ln_parse_r(0, ps_args(), arguments.Length, arguments, strict: 1);
            m_decoder = config == 0 ? 0 : ps_init(config);
            cmd_ln_free_r(config);
        }

        if (m_decoder == 0)
            throw new IOException("PocketSphinx cannot load its English model.");
    }

    /// <summary>Adds a grammar in JSGF, to be searched by its name.</summary>
    public bool TryAddSearch(string name, string grammar)
    {
        lock (m_decoding)
            return ps_set_jsgf_string(m_decoder, name, grammar) == 0;
    }

    /// <summary>Searches the sound for the grammar of that name; the result stays until the next search.</summary>
    /// <returns>The words that were heard, and how well they fit the sound: the higher, the better.</returns>
    public (string Words, int Score) Decode(short[] samples, string search)
    {
        lock (m_decoding)
        {
            Begin(search);
            Hear(samples);
            return End();
        }
    }

    /// <summary>Starts a search that hears its sound piece by piece, until <see cref="End"/>.</summary>
    public void Begin(string search)
    {
        lock (m_decoding)
        {
            ps_set_search(m_decoder, search);
            ps_start_utt(m_decoder);
        }
    }

    public void Hear(short[] samples)
    {
        lock (m_decoding)
            ps_process_raw(m_decoder, samples, (nuint)samples.Length, noSearch: 0, wholeUtterance: 0);
    }

    /// <inheritdoc cref="Decode"/>
    public (string Words, int Score) End()
    {
        lock (m_decoding)
        {
            ps_end_utt(m_decoder);
            var words = Marshal.PtrToStringUTF8(ps_get_hyp(m_decoder, out var score)) ?? "";
            return (words, score);
        }
    }

    /// <summary>The words of the last search, each with its acoustic score and its number of frames.</summary>
    public List<(string Word, int Score, int Frames)> Segments()
    {
        var segments = new List<(string, int, int)>();
        lock (m_decoding)
        {
            for (var segment = ps_seg_iter(m_decoder); segment != 0; segment = ps_seg_next(segment))
            {
                ps_seg_frames(segment, out var first, out var last);
                ps_seg_prob(segment, out var acoustic, out _, out _);
                segments.Add((Marshal.PtrToStringUTF8(ps_seg_word(segment)) ?? "", acoustic, last - first + 1));
            }
        }

        return segments;
    }

    public void Dispose()
    {
        lock (m_decoding)
            ps_free(m_decoder);
    }
}
