namespace Rezirov.Game.UI;

/// <summary>Plays a sound at each click of its object.</summary>
public sealed class ButtonAudioPlay : Component, IPointerClickHandler
{
    public const string ClickSound = "ButtonClick";

    public string m_audioClip = ClickSound;

    public void OnPointerClick(PointerEvent pointer) => AudioManager.Instance.Play(m_audioClip);
}
