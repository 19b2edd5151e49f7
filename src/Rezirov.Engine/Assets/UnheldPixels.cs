using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A bitmap whose memory is mapped for it alone and unmapped when it is disposed, so that the system has it back at once:
/// memory that the allocator frees can stay with the process, and a large picture read only to be resampled would raise
/// what the process holds for good.
/// </summary>
internal sealed partial class UnheldPixels : IDisposable
{
    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

    private readonly nint m_memory;
    private readonly nuint m_length;
    private readonly bool m_isMapped;

    public UnheldPixels(SKImageInfo info)
    {
        m_length = (nuint)info.BytesSize64;
        m_isMapped = OperatingSystem.IsLinux();
        m_memory = m_isMapped ? Map(0, m_length, ReadWrite, PrivateAnonymous, -1, 0) : 0;
        if (m_memory is 0 or -1)
            (m_memory, m_isMapped) = ((nint)Marshal.AllocHGlobal((nint)m_length), false);
        Bitmap = new SKBitmap();
        Bitmap.InstallPixels(info, m_memory, info.RowBytes);
    }

    public SKBitmap Bitmap { get; }

    /// <summary>Copies <paramref name="count"/> rows from row <paramref name="from"/> to the top.</summary>
    public unsafe void MoveRowsUp(int from, int count)
    {
        int rowBytes = Bitmap.RowBytes;
        var rows = new Span<byte>((void*)m_memory, (int)m_length);
        rows.Slice(from * rowBytes, count * rowBytes).CopyTo(rows);
    }

    public void Dispose()
    {
        Bitmap.Dispose();
        if (m_isMapped)
            _ = Unmap(m_memory, m_length);
        else
            Marshal.FreeHGlobal(m_memory);
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
