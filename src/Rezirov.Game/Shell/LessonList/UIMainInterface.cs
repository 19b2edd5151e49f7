namespace Rezirov.Game.Shell;

/// <summary>The lesson list.</summary>
public sealed class UIMainInterface : UIBaseInit
{
    private static readonly RunLocal<List<int>?> s_getFurnitureId = new();

    /// <summary>The furniture that the last level won, which the list shows when it comes back.</summary>
    public static List<int>? GetFurnitureId
    {
        get => s_getFurnitureId.Value;
        set => s_getFurnitureId.Value = value;
    }
}
