namespace Rezirov.Protocol;

/// <summary>A player as others see them in a list.</summary>
public class RankItem
{
    public string id = "";
    public string name = "";
    public string avatar = "";
    public int avatarId;
    public int decorate;
    public int count;

    /// <summary>The home tree's level, which picks its picture.</summary>
    public int level;
}
