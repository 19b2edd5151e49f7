namespace Rezirov.Engine.Widgets;

/// <summary>Sizes an object to the text of the first label on it or under it, such as a speech bubble to its words.</summary>
public sealed class SizeFitter : Layout
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    /// <summary>Added to the size of the text.</summary>
    public Vector2 Margin { get; set; }

    /// <summary>The widest that the object gets, beyond which its text wraps; zero for no limit.</summary>
    public float MaxWidth { get; set; }

    private Vector2 WantedSize => (Node.GetInChildren<Label>()?.PreferredSize ?? Vector2.Zero) + Margin;

    private protected override void NoteInputs(ChangeWatch watch)
    {
        watch.Note(FitWidth, FitHeight);
        watch.Note(MaxWidth);
        watch.Note(WantedSize);
    }

    private protected override void Apply()
    {
        // The height depends on the width.
        Node.FitSize(MaxWidth > 0 ? Vector2.Min(WantedSize, new Vector2(MaxWidth)) : WantedSize, FitWidth, height: false);
        Node.FitSize(WantedSize, width: false, FitHeight);
    }
}
