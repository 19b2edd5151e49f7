namespace Rezirov.Desktop.Speech;

/// <summary>
/// Keeps the decoders of the last few vocabularies loaded between attempts, as the child says the words of one level again
/// and again, and loading one takes longer than the wait that she is allowed after speaking.
/// </summary>
internal static class DecoderShelf
{
    private const int KeptIdle = 2;

    private static readonly Lock s_shelf = new();
    private static readonly LinkedList<(string Key, WordDecoder Decoder)> s_idle = [];
    private static int s_loading;

    /// <summary>Whether a decoder is being loaded, which takes seconds on a busy machine.</summary>
    public static bool IsLoading => Volatile.Read(ref s_loading) > 0;

    /// <summary>A decoder of its own for the caller, until it is put back.</summary>
    /// <exception cref="IOException">The model is not installed.</exception>
    /// <exception cref="DllNotFoundException">The library is not installed.</exception>
    public static WordDecoder Take(string modelFolder, IReadOnlyList<string> vocabulary)
    {
        var key = KeyOf(modelFolder, vocabulary);
        lock (s_shelf)
        {
            for (var node = s_idle.First; node is not null; node = node.Next)
            {
                if (node.Value.Key != key)
                    continue;

                s_idle.Remove(node);
                return node.Value.Decoder;
            }
        }

        Interlocked.Increment(ref s_loading);
        try
        {
            return new WordDecoder(modelFolder, vocabulary);
        }
        finally
        {
            Interlocked.Decrement(ref s_loading);
        }
    }

    /// <summary>Puts a decoder that has ended its last utterance back, for the next attempt with the same words.</summary>
    public static void PutBack(string modelFolder, IReadOnlyList<string> vocabulary, WordDecoder decoder)
    {
        WordDecoder? oldest = null;
        lock (s_shelf)
        {
            s_idle.AddFirst((KeyOf(modelFolder, vocabulary), decoder));
            if (s_idle.Count > KeptIdle)
            {
                oldest = s_idle.Last!.Value.Decoder;
                s_idle.RemoveLast();
            }
        }

        oldest?.Dispose();
    }

    private static string KeyOf(string modelFolder, IReadOnlyList<string> vocabulary) =>
        string.Join('\n', [modelFolder, .. vocabulary]);
}
