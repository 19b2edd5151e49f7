using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;
using DecoderOutputs =
    Microsoft.ML.OnnxRuntime.IDisposableReadOnlyCollection<Microsoft.ML.OnnxRuntime.DisposableNamedOnnxValue>;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// A small English speech-to-text model: an encoder that hears a take once, and a decoder that tells how likely each next
/// text piece is after those before it. Both are run on the processor. Making one takes too long for the main thread.
/// </summary>
internal sealed class SpeechModel : IDisposable
{
    public const string EncoderFile = "encoder_model.onnx";

    private const string DecoderFile = "decoder_model_merged.onnx";
    private const string PiecesFile = "llama-tokenizer.js";

    private const int StartPiece = WordPieces.StartId;
    private const int EndPiece = WordPieces.EndId;

    // After a word said alone the model ends its text, or first writes a full stop, a comma or an exclamation mark.
    private static readonly int[] s_endings = [EndPiece, 29889, 29892, 29991];

    private const int Layers = 6;
    private const int Heads = 8;
    private const int HeadSize = 36;

    // Enough for a short phrase; what runs on past it is no word of a lesson.
    private const int LongestTranscript = 10;

    // The machine is shared with the game's own drawing and sound.
    private const int Threads = 2;

    private readonly InferenceSession m_encoder;
    private readonly InferenceSession m_decoder;

    /// <exception cref="OnnxRuntimeException">The model cannot be read.</exception>
    /// <exception cref="IOException">The model is not installed.</exception>
    public SpeechModel(string folder)
    {
        foreach (var file in new[] { EncoderFile, DecoderFile, PiecesFile })
        {
            if (!File.Exists(Path.Combine(folder, file)))
                throw new FileNotFoundException($"The speech model lacks {file} in {folder}.");
        }

        using var options = new SessionOptions { IntraOpNumThreads = Threads, InterOpNumThreads = 1 };
        m_encoder = new InferenceSession(Path.Combine(folder, EncoderFile), options);
        m_decoder = new InferenceSession(Path.Combine(folder, DecoderFile), options);
        Pieces = WordPieces.Load(Path.Combine(folder, PiecesFile));
    }

    public WordPieces Pieces { get; }

    /// <summary>Hears a take of 16 kHz mono samples in [-1, 1], for the texts to be weighed against it.</summary>
    public DenseTensor<float> Encode(float[] samples)
    {
        var input = NamedOnnxValue.CreateFromTensor("input_values", new DenseTensor<float>(samples, [1, samples.Length]));
        using var results = m_encoder.Run([input]);
        var hidden = results[0].AsTensor<float>();
        return new DenseTensor<float>(hidden.ToArray(), hidden.Dimensions);
    }

    /// <summary>
    /// The log-probability of each text, as its pieces, being all that was said in the take: its pieces and then an ending.
    /// All are weighed in one run of the decoder.
    /// </summary>
    public double[] Score(DenseTensor<float> heard, IReadOnlyList<int[]> texts)
    {
        var length = texts.Max(text => text.Length) + 1;
        var ids = new long[texts.Count * length];
        for (var i = 0; i < texts.Count; i++)
        {
            // Pieces after a text's end do not change what the decoder makes of those before it.
            var row = ids.AsSpan(i * length, length);
            row.Fill(EndPiece);
            row[0] = StartPiece;
            for (var j = 0; j < texts[i].Length; j++)
                row[j + 1] = texts[i][j];
        }

        var scores = new double[texts.Count];
        using var results = Decode(heard, ids, texts.Count, length);
        var logits = Logits(results);
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var rows = logits.Slice(i * length * Vocabulary, length * Vocabulary);
            var score = Ending(rows.Slice(text.Length * Vocabulary, Vocabulary));
            for (var j = 0; j < text.Length; j++)
                score += LogProbability(rows.Slice(j * Vocabulary, Vocabulary), text[j]);
            scores[i] = score;
        }

        return scores;
    }

    /// <summary>
    /// What the model itself would write for the take, piece by likeliest piece, and its log-probability. It writes at least
    /// one piece: of a word said alone it often writes nothing at all, as if it had heard only the quiet around it.
    /// </summary>
    public (int[] Pieces, double Score) Transcribe(DenseTensor<float> heard)
    {
        var ids = new List<long> { StartPiece };
        var score = 0.0;
        while (ids.Count <= LongestTranscript)
        {
            using var results = Decode(heard, [.. ids], 1, ids.Count);
            var row = Logits(results).Slice((ids.Count - 1) * Vocabulary, Vocabulary);
            var likeliest = ids.Count == 1 ? ArgMaxBut(row, s_endings) : ArgMax(row);
            if (s_endings.Contains(likeliest))
            {
                score += Ending(row);
                break;
            }

            score += LogProbability(row, likeliest);
            ids.Add(likeliest);
        }

        return ([.. ids.Skip(1).Select(id => (int)id)], score);
    }

    public void Dispose()
    {
        m_encoder.Dispose();
        m_decoder.Dispose();
    }

    private int Vocabulary => m_vocabulary ??= m_decoder.OutputMetadata["logits"].Dimensions[^1];

    private int? m_vocabulary;

    /// <summary>The decoder's logits for each piece of each row, computed from the pieces alone, with no cache.</summary>
    private DecoderOutputs Decode(DenseTensor<float> heard, long[] ids, int rows, int length)
    {
        var (frames, width) = (heard.Dimensions[1], heard.Dimensions[2]);
        var encoded = new float[rows * frames * width];
        for (var i = 0; i < rows; i++)
            heard.Buffer.Span.CopyTo(encoded.AsSpan(i * frames * width));

        var inputs = new List<NamedOnnxValue>
        {
            NamedOnnxValue.CreateFromTensor("input_ids", new DenseTensor<long>(ids, [rows, length])),
            NamedOnnxValue.CreateFromTensor("encoder_hidden_states", new DenseTensor<float>(encoded, [rows, frames, width])),
            NamedOnnxValue.CreateFromTensor("use_cache_branch", new DenseTensor<bool>(new[] { false }, [1])),
        };
        for (var layer = 0; layer < Layers; layer++)
        {
            foreach (var part in new[] { "decoder.key", "decoder.value", "encoder.key", "encoder.value" })
            {
                inputs.Add(NamedOnnxValue.CreateFromTensor(
                    $"past_key_values.{layer}.{part}", new DenseTensor<float>([rows, Heads, 0, HeadSize])));
            }
        }

        return m_decoder.Run(inputs, ["logits"]);
    }

    /// <summary>The logits where the runtime wrote them, read in place: a run's are megabytes.</summary>
    private static ReadOnlySpan<float> Logits(DecoderOutputs results) =>
        ((DenseTensor<float>)results[0].AsTensor<float>()).Buffer.Span;

    private static double LogProbability(ReadOnlySpan<float> row, int piece) => row[piece] - LogSumExp(row);

    /// <summary>The log-probability that the text ends here, with or without a mark first.</summary>
    private static double Ending(ReadOnlySpan<float> row)
    {
        var most = row[s_endings[0]];
        foreach (var ending in s_endings)
            most = Math.Max(most, row[ending]);
        var sum = 0.0;
        foreach (var ending in s_endings)
            sum += Math.Exp(row[ending] - most);
        return most + Math.Log(sum) - LogSumExp(row);
    }

    private static double LogSumExp(ReadOnlySpan<float> row)
    {
        var most = row[ArgMax(row)];
        var sum = 0.0;
        foreach (var logit in row)
            sum += Math.Exp(logit - most);
        return most + Math.Log(sum);
    }

    private static int ArgMaxBut(ReadOnlySpan<float> row, int[] excluded)
    {
        var best = -1;
        for (var i = 0; i < row.Length; i++)
        {
            if ((best < 0 || row[i] > row[best]) && !excluded.Contains(i))
                best = i;
        }

        return best;
    }

    private static int ArgMax(ReadOnlySpan<float> row)
    {
        var best = 0;
        for (var i = 1; i < row.Length; i++)
        {
            if (row[i] > row[best])
                best = i;
        }

        return best;
    }
}
