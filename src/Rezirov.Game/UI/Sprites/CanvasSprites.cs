namespace Rezirov.Game.UI;

/// <summary>A template's own sprite table, which its window reads with <see cref="UIBaseInit.GetS"/>.</summary>
public sealed class CanvasSprites : Component
{
    public List<Sprite?> m_spritesList = [];

    private Dictionary<string, Sprite>? m_dicSprites;

    public Sprite? Get(string spriteName)
    {
        if (!Index.TryGetValue(spriteName, out var sprite))
            Debuger.LogError($"The Sprite : {spriteName} Is Not Exist");
        return sprite;
    }

    protected override void OnWake() => _ = Index;

    /// <summary>Built on demand as well, since another component of the same object may wake first and ask.</summary>
    private Dictionary<string, Sprite> Index => m_dicSprites ??= BuildIndex();

    private Dictionary<string, Sprite> BuildIndex()
    {
        var index = new Dictionary<string, Sprite>();
        foreach (var sprite in m_spritesList)
        {
            if (sprite is null)
                Debuger.LogError("CanvasSprites Exist Null Sprite!!! Please Check!!!");
            else if (!index.TryAdd(sprite.Name, sprite))
                Debuger.LogError($"Contain Same Name Sprite : {sprite.Name}");
        }

        m_spritesList.Clear();
        return index;
    }
}
