/*
 * Each tap plays a sound and a one-shot animation, whose end callback puts the looping rest
 * animation back.
 */
namespace Rezirov.Game.Shell;

// The bird and the vine, which answer a tap and do nothing else.
public sealed partial class UIMainMenu
{
    private const string Resting = "stay";

    private bool m_eating;

    private Skeleton Bird => Child<Skeleton>();
    private Skeleton Cirrus => Child<Skeleton>();

    private void OnClickBird(PointerEvent eventData)
    {
        if (m_eating)
            return;

        // Held until the touch animation ends, so further taps neither restart it nor repeat the
        // sound; the vine has no such lock.
        m_eating = true;
        AudioManager.Instance.PlayUI1("Birdjijizhazha");
        Bird.Show("touch", then: () =>
        {
            m_eating = false;
            Bird.Show(Resting, loop: true);
        });
    }

    private void OnClickCirrus(PointerEvent eventData)
    {
        AudioManager.Instance.Play("Leaf");
        Cirrus.Show(Dice.Pick(["touch", "touch2"]), then: () => Cirrus.Show(Resting, loop: true));
    }
}
