namespace Rezirov.Game.UI;

/// <summary>Shortcuts that windows share.</summary>
public static partial class UIUtility
{
    private const string TeachingBook = "T";

    /// <summary>For each book: how many lessons come before it, and the parts that each of its units has.</summary>
    private static readonly Dictionary<string, (int Before, string[] Parts)> s_books = new()
    {
        ["0"] = (0, ["1", "2"]),
        ["1"] = (16, ["1", "2", "4"]),
        ["2"] = (40, ["1", "2", "4"]),
    };

    /// <summary>Shows a tip that closes itself.</summary>
    public static void Tips(string tips, string? title = "", string? quit = "") => Tips(tips, TipsType.AutoHide, title, quit);

    public static void Tips(string tips, TipsType type, string? title = "", string? quit = "") =>
        Tips(tips, type, confirm: null, title, quit);

    public static void Tips(string tips, TipsType type, Action<PointerEvent?>? confirm, string? title = "", string? quit = "") =>
        Tips(tips, type, confirm, cancel: null, title, quit);

    /// <summary>All texts are shown as they are; <paramref name="quit"/> labels the OK button.</summary>
    public static void Tips(
        string tips,
        TipsType type,
        Action<PointerEvent?>? confirm,
        Action<PointerEvent?>? cancel,
        string? title = "",
        string? quit = "") =>
        UIManager.Instance.Tips(tips, type, confirm, cancel, title, quit);

    /// <summary>The number that a lesson is shown under, counted on across the books; empty for an id that has none.</summary>
    public static string GetLessonNum(string lessonId)
    {
        if (lessonId.Split('_') is not [var book, var unitText, var part, ..] || !int.TryParse(unitText, out int unit))
            return "";
        if (book == TeachingBook)
            return TeachingBook;
        if (!s_books.TryGetValue(book, out var layout) || !layout.Parts.Contains(part))
            return "";

        return $"{layout.Before + ((unit - 1) * layout.Parts.Length) + Array.IndexOf(layout.Parts, part) + 1}";
    }

    /// <summary>Builds a template of the packaged resources under <paramref name="parent"/>.</summary>
    public static Node? AddChild(Node? parent, string path) => Resources.Load<Template>(path)?.Instantiate(parent);

    public static SreenArea AreaClick(Vector2 worldPoint)
    {
        var fromMiddle = Stage.Current.Camera.WorldToScreen(worldPoint) - (Screen.Size / 2);
        return fromMiddle switch
        {
            { X: < 0, Y: >= 0 } => SreenArea.LeftTop,
            { X: < 0, Y: < 0 } => SreenArea.LeftBottom,
            { X: >= 0, Y: >= 0 } => SreenArea.RightTop,
            { X: >= 0, Y: < 0 } => SreenArea.RightBottom,
            _ => SreenArea.None,
        };
    }

    /// <summary>
    /// Whether the player has that many seeds. If not, the parents' gate opens, by default in place of the top popup.
    /// </summary>
    public static bool CheckSeed(int seed, bool isClose = true)
    {
        if (Player.Instance.Seed >= seed)
            return true;

        if (isClose)
            UIManager.Instance.Close();
        UIManager.Instance.Open(UIPopupName.UIParentCheck);
        return false;
    }
}
