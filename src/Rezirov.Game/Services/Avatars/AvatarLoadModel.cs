namespace Rezirov.Game.Services;

/// <summary>
/// One requester's wish for an avatar. The picture is shared with everyone who asks for the same one, but the
/// handler is the requester's own.
/// </summary>
public sealed class AvatarLoadModel
{
    /// <summary>Set it after the load has been asked for; it runs on a later frame. Clear it to drop the delivery.</summary>
    public Action<Sprite?>? onComplete;

    internal AvatarLoadModel(AvatarPicture picture) => Picture = picture;

    public string avatar => Picture.Address;
    public int avatarId => Picture.Preset;
    public AvatarLoadState state => Picture.State;
    public Sprite? sprite => Picture.Sprite;

    internal AvatarPicture Picture { get; }

    /// <summary>When it was asked for.</summary>
    internal int Frame { get; } = Clock.Frame;
}
