/*
 * Keeps the sound switch in step with the audio manager, the first child, the saved settings and
 * the flower's animation. OnStart reads the current state and settles the flower through Rest. A
 * tap runs Switch, which flips, applies and saves the state, then plays a transition that ends in
 * Rest.
 */
namespace Rezirov.Game.Shell;

/// <summary>The bellflower that switches all sound on and off. Its first child shows while sound is on.</summary>
public sealed class UIMushroom : Component
{
    private bool m_audioActive;
    private bool m_isPlaying;

    protected override void OnStart()
    {
        m_audioActive = Manager.Instance.AudioActive;
        Node.Children[0].Active = m_audioActive;
        if (Node.Get<Skeleton>() is not { } flower)
            return;

        Rest(flower);
        CanvasEventListener.Get(Node).onPointerClick = _ => Switch(flower);
    }

    private void Switch(Skeleton flower)
    {
        // Taps during a transition are dropped; Rest, called when it ends, accepts them again.
        if (m_isPlaying)
            return;

        m_isPlaying = true;
        m_audioActive = !m_audioActive;
        AudioManager.Instance.AudioActive(m_audioActive);
        Node.Children[0].Active = m_audioActive;
        PersistentManager.SaveObj(PersistentName.UserSettings, new UserSettings { BGMSwitch = m_audioActive });
        flower.Show(m_audioActive ? "bellflower opening" : "bellflower closeing", then: () => Rest(flower));
    }

    private void Rest(Skeleton flower)
    {
        m_isPlaying = false;
        flower.Show(m_audioActive ? "bellflower open" : "bellflower close", loop: true);
    }
}
