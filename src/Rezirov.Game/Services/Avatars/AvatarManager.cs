namespace Rezirov.Game.Services;

/// <summary>Turns the avatars of listed players into sprites, one a frame at most, so that no list stalls a frame.</summary>
public sealed class AvatarManager : BaseInstance<AvatarManager>
{
    /// <summary>The avatar number of a player who has a picture of her own.</summary>
    public const int OwnPicture = -1;

    /// <summary>What the presets' sprites are called, before their number.</summary>
    public const string PresetPrefix = "UIUserInfoAvatar";

    private const int DefaultPreset = 0;

    private readonly Dictionary<string, AvatarPicture> m_urlAvatarCache = [];
    private readonly Dictionary<int, AvatarPicture> m_idAvatarCache = [];
    private readonly Queue<AvatarLoadModel> m_loadQueue = [];

    public static Sprite? LoadPreset(int avatarId) => SpriteLoad.Load(PresetPrefix + avatarId);

    /// <summary>Asks for the picture at <paramref name="avatar"/> or, when that is empty, for a preset.</summary>
    public AvatarLoadModel Load(string avatar, int avatarId = OwnPicture)
    {
        var preset = avatarId == OwnPicture ? DefaultPreset : avatarId;
        var picture = avatar == ""
            ? Shared(m_idAvatarCache, preset, new AvatarPicture("", preset))
            : Shared(m_urlAvatarCache, avatar, new AvatarPicture(avatar, avatarId));
        var model = new AvatarLoadModel(picture);
        m_loadQueue.Enqueue(model);
        return model;
    }

    protected override void OnUpdate()
    {
        if (!m_loadQueue.TryPeek(out var head) || head.Frame == Clock.Frame)
            return;

        if (head.state == AvatarLoadState.None)
            AddLoadAvatarTask(head.Picture);
        else if (head.state == AvatarLoadState.Complete)
            m_loadQueue.Dequeue().onComplete?.Invoke(head.sprite);
    }

    private static AvatarPicture Shared<TKey>(Dictionary<TKey, AvatarPicture> cache, TKey key, AvatarPicture fresh)
        where TKey : notnull => cache.TryAdd(key, fresh) ? fresh : cache[key];

    private void AddLoadAvatarTask(AvatarPicture picture)
    {
        picture.State = AvatarLoadState.Loading;
        if (picture.Address == "")
            picture.Complete(LoadPreset(picture.Preset));
        else
            TaskManager.Instance.Push(new TaskModel(this, _ => YieldLoadAvatar(picture)));
    }

    private static IEnumerator<Wait> YieldLoadAvatar(AvatarPicture picture)
    {
        var call = WebCall.Get(picture.Address);
        yield return call.Send();
        picture.Complete(call.ReadSprite() ?? LoadPreset(DefaultPreset));
    }
}
