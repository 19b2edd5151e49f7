using Rezirov.Desktop.Launch;
using Rezirov.Engine.Platform;

namespace Rezirov.Bench;

/// <summary>
/// The game's hand-back of freed memory, which it asks for as a new screen is first drawn and runs on a worker at once, long
/// before the child's next tap. A benchmark steps frames without waiting, so it runs here in the pause before the next tap
/// instead: the openings meet the heap as the game leaves it, and are not charged for the collection.
/// </summary>
internal sealed class FreedMemoryBeforeTap : IFreedMemory
{
    private bool m_isAsked;

    public void HandBack() => m_isAsked = true;

    /// <summary>Hands back what the last screen change asked for, if it did.</summary>
    public void BeforeTap()
    {
        if (!m_isAsked)
            return;

        m_isAsked = false;
        FreedMemory.Collect();
    }
}
