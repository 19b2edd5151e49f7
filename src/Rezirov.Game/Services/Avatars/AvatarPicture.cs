namespace Rezirov.Game.Services;

/// <summary>An avatar that is loaded at most once per run: from its address or, without one, the preset of its number.</summary>
internal sealed class AvatarPicture(string address, int preset)
{
    public string Address => address;
    public int Preset => preset;
    public AvatarLoadState State { get; set; }
    public Sprite? Sprite { get; private set; }

    public void Complete(Sprite? sprite)
    {
        Sprite = sprite;
        State = AvatarLoadState.Complete;
    }
}
