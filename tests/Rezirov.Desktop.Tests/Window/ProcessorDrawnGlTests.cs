/*
 * Checks how long the name of a processor-drawn renderer, kept in a file of the data folder, is
 * recalled, and that forgetting it works at once.
 */
using Rezirov.Desktop.Window;

namespace Rezirov.Desktop.Tests.Window;

public sealed class ProcessorDrawnGlTests : IDisposable
{
    private const string Renderer = "llvmpipe (LLVM 15.0.6, 256 bits)";

    private readonly TempFolder m_data = new();

    public void Dispose() => m_data.Dispose();

    [Theory]
    [InlineData(0, Renderer)]
    [InlineData(6, Renderer)]
    [InlineData(8, null)] // a graphics driver may have come since
    public void IsBelievedForAWeekAfterItWasFound(int daysAgo, string? recalled)
    {
        new ProcessorDrawnGl(m_data.Path).Remember(Renderer);
        // The file's last write time serves as the date of the finding, so it is set back after
        // Remember has written the file. The new instance below then has only the file to go by.
        File.SetLastWriteTimeUtc(m_data.PathOf(ProcessorDrawnGl.FileName), DateTime.UtcNow.AddDays(-daysAgo));

        Assert.Equal(recalled, new ProcessorDrawnGl(m_data.Path).Recalled);
    }

    [Fact]
    public void IsForgottenOnceAGraphicsCardDraws()
    {
        var processorDrawnGl = new ProcessorDrawnGl(m_data.Path);
        Assert.Null(processorDrawnGl.Recalled);

        processorDrawnGl.Remember(Renderer);
        processorDrawnGl.Forget();
        Assert.Null(processorDrawnGl.Recalled);
    }
}
