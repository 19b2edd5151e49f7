/*
 * Gives a ball its word and picture, and reports its landing to the game, whose wait after a
 * removal ends on that report.
 */
namespace Rezirov.Game.Games;

/// <summary>A word ball. Landing on a tube's floor makes it that tube's word.</summary>
public sealed class UIDropBallItem : UIBaseInitItem, ICollisionEnterHandler
{
    private const string FloorPrefix = "BallBarrier";
    private const string LandingSound = "cardSlide1";
    private const string PicturePrefix = "UIDropBall";
    private const int Pictures = 5;
    private const float UnlockSeconds = 0.2f;

    public Image Ball => Node.Require<Image>();

    public Label Word => Child<Label>("TextWord");

    private static UIDropBall? Game => UIDropBall.Instance;

    public void Init(string word) => Word.Text = word;

    public void OnCollisionEnter(Collider other)
    {
        if (Game is not { } game)
            return;

        // The floor's name carries its tube: "BallBarrier3" gives 3. Bumping another ball skips
        // this block and only sets the flag below.
        if (other.Node.Name.StartsWith(FloorPrefix, StringComparison.Ordinal)
            && int.TryParse(other.Node.Name.AsSpan(FloorPrefix.Length), out int tube))
        {
            AudioManager.Instance.Play(LandingSound);
            game.BallLanded(tube, Node.Require<Collider>(), Word.Text);
            // Lifts the lock that a removal sets, so the next tap counts only after this delay.
            After(UnlockSeconds, () => game.canclick = true);
        }

        game.change = true;
    }

    /// <summary>
    /// The upper bound is exclusive, so + 1 keeps picture 5 in the draw.
    /// </summary>
    protected override void OnStart() => Ball.Sprite = Game?.GetS(PicturePrefix + Dice.Range(1, Pictures + 1)) ?? Ball.Sprite;
}
