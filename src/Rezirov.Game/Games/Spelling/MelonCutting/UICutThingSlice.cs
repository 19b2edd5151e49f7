namespace Rezirov.Game.Games;

/// <summary>One slice with its letter: a slot of the cut row, or a loose one that the child puts back.</summary>
public sealed class UICutThingSlice : UIBaseInitItem
{
    public static readonly Vector2 LooseSize = new(150, 180);

    private const float FadeSeconds = 0.3f;
    private const float DraggableAfterSeconds = 0.2f;
    private const string DottedSuffix = "Dotted";

    /// <summary>True for a loose slice, false for a slot of the cut row.</summary>
    public bool m_random;

    /// <summary>The picture of the slice, which carries its body and collider.</summary>
    public Image MelonSlice => Child<Image>();

    public Image MelonSliceDotted => Child<Image>();

    public Label MelonSliceLetter => Child<Label>();

    public BoxCollider Collider => MelonSlice.Node.Require<BoxCollider>();

    public string Letter => MelonSliceLetter.Text;

    /// <summary>A slot's place in the word; -1 for a loose slice, which has none.</summary>
    public int Position => int.TryParse(Index.Text, out int position) ? position : -1;

    private Label Index => Child<Label>();

    public void Init(string letter, bool random, int index)
    {
        MelonSliceLetter.Text = letter;
        if (!random)
            Index.Text = $"{index}";
        m_random = random;
    }

    public void SetMelonAlpha(float alpha) => Node.Require<Group>().Alpha = alpha;

    public Tween TweenCanvasGroupAlpha(float alpha) => Node.Require<Group>().TweenAlpha(alpha, FadeSeconds);

    public Tween TweenMelonAlpha(float alpha) => MelonSlice.TweenColor(Color.White with { A = alpha }, FadeSeconds);

    protected override void OnStart()
    {
        if (MelonSlice.Sprite is { } picture)
            MelonSliceDotted.OverrideSprite = GetS(picture.Name + DottedSuffix);
        if (m_random)
            After(DraggableAfterSeconds, () => MelonSlice.Node.Add<UICutThingSelectSliceMoveCtrl>());
    }
}
