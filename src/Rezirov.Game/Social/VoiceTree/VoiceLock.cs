namespace Rezirov.Game.Social;

/// <summary>
/// A cell's hold on the screen's one playing voice (<see cref="UIVoiceTree.PlayVoice"/>). The cell that took it gives it back
/// when its spinner ends, or when it is destroyed first, as every ranking reply rebuilds the cells: else no voice would play
/// again until the tree was left.
/// </summary>
public sealed class VoiceLock
{
    private UIVoiceTree? m_screen;

    /// <summary>Takes the screen's voice if no other cell holds it.</summary>
    public bool Take(UIVoiceTree screen)
    {
        if (!screen.PlayVoice)
            return false;

        screen.PlayVoice = false;
        m_screen = screen;
        return true;
    }

    public void Release()
    {
        if (m_screen is { } screen && screen.IsAlive)
            screen.PlayVoice = true;
        m_screen = null;
    }
}
