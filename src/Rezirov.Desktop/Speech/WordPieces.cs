using System.Buffers;
using System.Buffers.Binary;
using System.Buffers.Text;
using System.Text;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// The pieces of text that the speech model reads and writes: a byte-pair vocabulary of 32,000 pieces, where "▁" stands for a
/// space and 256 byte pieces cover what no other piece does. The recogniser scores a word by the pieces the model would write
/// for it, so they must be the model's own, cut in the same order. Safe to share between threads once loaded.
/// </summary>
public sealed class WordPieces
{
    /// <summary>The piece that the model starts its text with.</summary>
    public const int StartId = 1;

    /// <summary>The piece that ends the model's text.</summary>
    public const int EndId = 2;

    private const char Space = '▁';
    private const char ByteOrderMark = '\uFEFF';
    private const int NoByte = -1;

    // The unknown, start and end pieces come first, and stand for no text.
    private const int ControlPieces = EndId + 1;

    private static readonly byte[] s_vocabularyMark = "const llama_vocab_base64 = \""u8.ToArray();
    private static readonly byte[] s_mergesMark = "const llama_merges_binary = \""u8.ToArray();

    private readonly string[] m_texts;
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> m_ids;
    private readonly Dictionary<uint, int> m_mergeRanks;
    private readonly int[] m_byteIds = new int[256];
    private readonly int[] m_byteOfPiece;

    private WordPieces(string[] texts, Dictionary<string, int> ids, Dictionary<uint, int> mergeRanks)
    {
        m_texts = texts;
        m_ids = ids.GetAlternateLookup<ReadOnlySpan<char>>();
        m_mergeRanks = mergeRanks;

        // A byte that no piece stands for falls back to the unknown piece, id 0, as in the script.
        m_byteOfPiece = new int[texts.Length];
        Array.Fill(m_byteOfPiece, NoByte);
        for (var value = 0; value < m_byteIds.Length; value++)
        {
            if (ids.TryGetValue($"<0x{value:X2}>", out var id))
                (m_byteIds[value], m_byteOfPiece[id]) = (id, value);
        }
    }

    /// <summary>Reads the vocabulary and the merges from the tokenizer script that comes with the model.</summary>
    /// <exception cref="InvalidDataException">The script holds no vocabulary or merges that can be read.</exception>
    public static WordPieces Load(string tokenizerScriptPath)
    {
        var script = File.ReadAllBytes(tokenizerScriptPath);
        // The merges are read beside the vocabulary, which takes about as long: a third off the first load in a process.
        var ranks = Task.Run(() => MergeRanks(Base64Literal(script, s_mergesMark, tokenizerScriptPath)));
        var texts = Encoding.UTF8.GetString(Base64Literal(script, s_vocabularyMark, tokenizerScriptPath)).Split('\n');
        var ids = new Dictionary<string, int>(texts.Length, StringComparer.Ordinal);
        for (var id = 0; id < texts.Length; id++)
            ids[texts[id]] = id;
        return new WordPieces(texts, ids, ranks.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Each merge is two pieces of two bytes each. Its rank is where it stands, as the script counts it; a later copy of a
    /// merge replaces an earlier one.
    /// </summary>
    private static Dictionary<uint, int> MergeRanks(byte[] merges)
    {
        var ranks = new Dictionary<uint, int>(merges.Length / 4);
        for (var offset = 0; offset + 4 <= merges.Length; offset += 4)
        {
            var left = BinaryPrimitives.ReadUInt16LittleEndian(merges.AsSpan(offset));
            var right = BinaryPrimitives.ReadUInt16LittleEndian(merges.AsSpan(offset + 2));
            ranks[PairKey(left, right)] = offset / 2 + 1;
        }

        return ranks;
    }

    /// <summary>
    /// The pieces for the text as the model writes it after a space: with a leading "▁" and no start piece, merged pair by
    /// pair in the vocabulary's order, and a character that no piece holds as the byte pieces of its UTF-8.
    /// </summary>
    public int[] Encode(string text)
    {
        if (text.Length == 0)
            return [];

        var queue = new PriorityQueue<Piece, double>();
        var first = LinkCharacters(text, queue);
        while (queue.TryDequeue(out var left, out _))
        {
            if (left.Deleted || left.Next is not { Deleted: false } right)
                continue;
            first = Merge(left, right, text, queue) ?? first;
        }

        List<int> ids = [];
        for (var piece = first; piece is not null; piece = piece.Next)
            ids.Add(piece.Id);
        return [.. ids];
    }

    /// <summary>
    /// The text of the pieces, without the space that leads it. The start, end and unknown pieces, and the ids past the
    /// vocabulary that the model also has, stand for no text.
    /// </summary>
    public string Decode(IEnumerable<int> ids)
    {
        List<byte> bytes = [];
        foreach (var id in ids)
        {
            if (id < ControlPieces || id >= m_texts.Length)
                continue;
            if (m_byteOfPiece[id] != NoByte)
                bytes.Add((byte)m_byteOfPiece[id]);
            else
                bytes.AddRange(Encoding.UTF8.GetBytes(m_texts[id]));
        }

        // A leading byte-order mark is dropped, as the script's UTF-8 decoder drops it.
        var text = Encoding.UTF8.GetString([.. bytes]);
        text = (text.StartsWith(ByteOrderMark) ? text[1..] : text).Replace(Space, ' ');
        return text.StartsWith(' ') ? text[1..] : text;
    }

    /// <summary>
    /// One piece per character of the text after a space, each queued for merging with the next; returns the first.
    /// </summary>
    private Piece LinkCharacters(string text, PriorityQueue<Piece, double> queue)
    {
        var spaced = Space + text.Replace(' ', Space);
        Piece? first = null, last = null;
        var count = 0;
        Span<byte> utf8 = stackalloc byte[4];
        for (var start = 0; start < spaced.Length;)
        {
            var length = char.IsSurrogatePair(spaced, start) ? 2 : 1;
            var character = spaced.AsSpan(start, length);
            start += length;
            if (m_ids.TryGetValue(character, out var id))
            {
                Link(id);
                continue;
            }

            foreach (var value in utf8[..Encoding.UTF8.GetBytes(character, utf8)])
                Link(m_byteIds[value]);
        }

        return first!;

        void Link(int id)
        {
            var piece = new Piece(count++, id) { Previous = last };
            if (last is null)
                first = piece;
            else
            {
                last.Next = piece;
                Queue(last, text, queue);
            }

            last = piece;
        }
    }

    /// <summary>
    /// Replaces the two pieces with their merge, and the one before them with a copy, since the queue may still hold it for
    /// a merge with the left one. Queues the merges that the new piece makes possible; returns the new first piece, if the
    /// first has changed.
    /// </summary>
    private Piece? Merge(Piece left, Piece right, string text, PriorityQueue<Piece, double> queue)
    {
        Piece? newFirst = null;
        left.Deleted = right.Deleted = true;
        if (left.Previous is { } before)
        {
            before.Deleted = true;
            var copy = new Piece(before.Position, before.Id) { Previous = before.Previous, Next = before.Next };
            left.Previous = copy;
            if (copy.Previous is null)
                newFirst = copy;
            else
                copy.Previous.Next = copy;
        }

        var merged = new Piece(left.Position, left.MergedId) { Previous = left.Previous, Next = right.Next };
        if (merged.Previous is null)
            newFirst = merged;
        else
        {
            merged.Previous.Next = merged;
            Queue(merged.Previous, text, queue);
        }

        if (merged.Next is not null)
        {
            merged.Next.Previous = merged;
            Queue(merged, text, queue);
        }

        return newFirst;
    }

    /// <summary>
    /// Queues the merge of the piece with the next one, if the vocabulary has it. As in the script, its priority is the
    /// merge's rank plus the piece's position as a share of the text's length, so that of equal merges the leftmost goes
    /// first; in a text of many byte pieces that share can pass the gap of 2 between ranks, and a merge go before a better
    /// one further right. That is the model's order, so it is kept. Two merges would tie only twice the text's length apart,
    /// farther than any piece reaches, as byte pieces never merge: so how the queue orders ties never changes a piece.
    /// </summary>
    private void Queue(Piece piece, string text, PriorityQueue<Piece, double> queue)
    {
        var next = piece.Next!;
        if (!m_mergeRanks.TryGetValue(PairKey(piece.Id, next.Id), out var rank))
            return;
        piece.MergedId = m_ids[m_texts[piece.Id] + m_texts[next.Id]];
        queue.Enqueue(piece, rank + (double)piece.Position / text.Length);
    }

    private static uint PairKey(int left, int right) => (uint)left << 16 | (uint)right;

    private static byte[] Base64Literal(byte[] script, byte[] mark, string path)
    {
        var start = script.AsSpan().IndexOf(mark);
        var literal = start < 0 ? [] : script.AsSpan(start + mark.Length);
        var length = literal.IndexOf((byte)'"');
        if (length < 0)
            throw new InvalidDataException($"{path} has no string that starts with {Encoding.UTF8.GetString(mark)}.");

        var decoded = new byte[Base64.GetMaxDecodedFromUtf8Length(length)];
        if (Base64.DecodeFromUtf8(literal[..length], decoded, out _, out var written) != OperationStatus.Done)
            throw new InvalidDataException($"{path} has a string that is not base64 after {Encoding.UTF8.GetString(mark)}.");
        return decoded[..written];
    }

    /// <summary>A piece in the text being cut, linked to its neighbours.</summary>
    private sealed class Piece(int position, int id)
    {
        /// <summary>Where the piece's first character stood among the text's first pieces.</summary>
        public int Position { get; } = position;

        public int Id { get; } = id;

        public Piece? Previous { get; set; }

        public Piece? Next { get; set; }

        /// <summary>Merged away, or replaced by a copy; the queue skips it.</summary>
        public bool Deleted { get; set; }

        public int MergedId { get; set; }
    }
}
