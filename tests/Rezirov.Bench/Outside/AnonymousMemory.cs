using System.Buffers.Binary;
using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// What a program's anonymous memory holds, told apart from outside: the zeroed data beside its own image, the blocks that
/// the C allocator maps one by one (a large picture's pixels), the allocator's worker heaps, the threads' stacks, and the
/// rest, which is mostly the managed heap's regions.
/// </summary>
internal static class AnonymousMemory
{
    private const long Kilobyte = 1024;

    /// <summary>The C allocator's worker heaps each begin on a boundary of this size.</summary>
    private const long WorkerHeapAlignment = 64L << 20;

    /// <summary>Set in the size word of a block that the C allocator mapped by itself.</summary>
    private const long MappedBlockBit = 2;

    private const long SizeFlags = 7;
    private const int BlockHeaderBytes = 2 * sizeof(long);
    private const int ShownBlocks = 8;

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    /// <summary>Prints the program's anonymous memory by what holds it, and its threads by name.</summary>
    public static void Print(int process)
    {
        var mappings = Mappings(process);
        var stackPointers = StackPointers(process);
        using var memory = File.OpenRead($"/proc/{process}/mem");
        long imageData = 0, workerHeaps = 0, stacks = 0, blocksResident = 0, rest = 0;
        int heaps = 0;
        List<long> blocks = [];
        for (int i = 0; i < mappings.Count; i++)
        {
            var mapping = mappings[i];
            if (mapping.File is not null)
                continue;

            if (i > 0 && mappings[i - 1].End == mapping.Start && mappings[i - 1].File == mappings[0].File)
                imageData += mapping.Resident;
            else if (stackPointers.Any(pointer => pointer >= mapping.Start && pointer < mapping.End))
                stacks += mapping.Resident;
            else if (IsWorkerHeap(memory, mapping))
                (workerHeaps, heaps) = (workerHeaps + mapping.Resident, heaps + 1);
            else
            {
                long mapped = MappedBlocks(memory, mapping, blocks);
                long share = mapping.Resident * mapped / (mapping.End - mapping.Start);
                blocksResident += share;
                rest += mapping.Resident - share;
            }
        }

        var largest = blocks.OrderDescending().Take(ShownBlocks).Select(size => $"{size / (double)(1 << 20):0.00}");
        Console.WriteLine("  anonymous memory, by what holds it:");
        Console.WriteLine($"    {MemoryTrace.Megabytes(imageData),8}  the zeroed data beside the program's image");
        Console.WriteLine($"    {MemoryTrace.Megabytes(blocksResident),8}  {blocks.Count} blocks that the C allocator mapped "
            + $"apart, the largest {string.Join(", ", largest)} MB");
        Console.WriteLine($"    {MemoryTrace.Megabytes(workerHeaps),8}  the C allocator's {heaps} worker heaps");
        Console.WriteLine($"    {MemoryTrace.Megabytes(stacks),8}  {stackPointers.Count} threads' stacks");
        Console.WriteLine($"    {MemoryTrace.Megabytes(rest),8}  the rest: the managed heap's regions and other mappings");
        var threads = Directory.GetDirectories($"/proc/{process}/task")
            .Select(task => File.ReadAllText(Path.Join(task, "comm")).Trim()).GroupBy(name => name)
            .OrderByDescending(group => group.Count()).Select(group => $"{group.Count()} {group.Key}");
        Console.WriteLine($"  threads: {string.Join(", ", threads)}");
    }

    /// <summary>
    /// Whether the mapping is the writable start of one of the C allocator's worker heaps: on the heaps' boundary, led by a
    /// header whose sizes (the third and fourth words) name the writable part.
    /// </summary>
    private static bool IsWorkerHeap(FileStream memory, Mapping mapping)
    {
        if (mapping.Start % WorkerHeapAlignment != 0 || !mapping.IsWritable || Read(memory, mapping.Start, 4) is not { } words)
            return false;

        long writable = mapping.End - mapping.Start;
        return words[2] == writable || words[3] == writable;
    }

    /// <summary>The words at <paramref name="at"/> in the program's memory, or null where they cannot be read.</summary>
    private static long[]? Read(FileStream memory, long at, int count)
    {
        var bytes = new byte[count * sizeof(long)];
        try
        {
            memory.Position = at;
            memory.ReadExactly(bytes);
        }
        catch (IOException)
        {
            return null;
        }

        return [.. Enumerable.Range(0, count)
            .Select(word => BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(word * sizeof(long))))];
    }

    /// <summary>
    /// Follows the chain of block headers from the mapping's start while they are blocks mapped apart, collecting their sizes;
    /// returns the bytes that they span. Neighbouring blocks share one mapping, as the system joins them.
    /// </summary>
    private static long MappedBlocks(FileStream memory, Mapping mapping, List<long> sizes)
    {
        long at = mapping.Start;
        while (at + BlockHeaderBytes <= mapping.End && Read(memory, at, 2) is { } header)
        {
            long size = header[1] & ~SizeFlags;
            if ((header[1] & MappedBlockBit) == 0 || size <= 0 || at + size > mapping.End)
                break;
            sizes.Add(size);
            at += size;
        }

        return at - mapping.Start;
    }

    /// <summary>The stack pointer of each thread, as the system shows it while the thread waits.</summary>
    private static List<long> StackPointers(int process)
    {
        List<long> pointers = [];
        foreach (string task in Directory.GetDirectories($"/proc/{process}/task"))
        {
            try
            {
                var fields = File.ReadAllText(Path.Join(task, "syscall")).Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length >= 3 && fields[^2].StartsWith("0x", StringComparison.Ordinal))
                    pointers.Add(long.Parse(fields[^2].AsSpan(2), NumberStyles.HexNumber, s_invariant));
            }
            catch (IOException)
            {
                // The thread has ended.
            }
        }

        return pointers;
    }

    private static List<Mapping> Mappings(int process)
    {
        List<Mapping> mappings = [];
        foreach (string line in File.ReadLines($"/proc/{process}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                var ends = fields[0].Split('-').Select(end => long.Parse(end, NumberStyles.HexNumber, s_invariant)).ToArray();
                mappings.Add(new Mapping(ends[0], ends[1], fields[1].StartsWith("rw", StringComparison.Ordinal),
                    fields.Length > 5 ? fields[5] : null));
            }
            else if (fields[0] == "Rss:")
                mappings[^1] = mappings[^1] with { Resident = Kilobyte * long.Parse(fields[1], s_invariant) };
        }

        return mappings;
    }

    private readonly record struct Mapping(long Start, long End, bool IsWritable, string? File)
    {
        public long Resident { get; init; }
    }
}
