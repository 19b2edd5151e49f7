/*
 * A seed bursts by one of two ways. Init waits for a tap, asks the server for the harvest and
 * bursts when the answer brings the number; InitByNeighbor already knows the number and bursts at
 * once. Both end in Burst, whose routine destroys the node, so a seed serves once.
 */
namespace Rezirov.Game.Home;

/// <summary>A ripe seed in a bubble. On the child's own tree a tap harvests it; elsewhere it only shows what was won.</summary>
public sealed class UIMoonvineSeed : UIBaseInitItem
{
    public const int Decoration = 0;
    public const int OwnTree = 1;
    public const int NeighborTree = 2;
    public const int NeighborMap = 3;

    private const float StepSeconds = 0.2f;
    private const float RiseY = 150;

    private int m_layer;

    private Node SeedParent => Child();
    private Image ImageBtn => Child<Image>();
    private Image ImageSeedi => Child<Image>();
    private Image Imageplus => Child<Image>();
    private Image SeedCount => Child<Image>();

    public void Init(int p, int layer)
    {
        m_layer = layer;
        // For other places the seed gets no handler and just hangs there.
        if (p == OwnTree)
            CanvasEventListener.Get(SeedParent).onPointerClick = ClickGetSeed;
    }

    /// <summary>Shows seeds that have already been won at a neighbour's.</summary>
    public void InitByNeighbor(int p, int count)
    {
        ImageBtn.Node.Active = false;
        // A null picture, for places other than these two, hides both the number and the plus
        // sign.
        Burst(p is NeighborTree or NeighborMap ? NumberPicture(count) : null);
    }

    /// <summary>
    /// The count is part of the picture's name: 3 asks for UICommonNumber3.
    /// </summary>
    private Sprite? NumberPicture(int count) => GetS($"UICommonNumber{count}");

    private void ClickGetSeed(PointerEvent pointer)
    {
        var request = ServerManager.GetRequest<CatchModelRequest>(Node);
        request.Send("", m_layer, OwnTree, type: 0);
        // A child taps many times, and the bubble must burst once.
        request.OnSuccEvent -= Harvested;
        request.OnSuccEvent += Harvested;
    }

    private void Harvested(int num)
    {
        // The node lives on while the burst plays, so without this a further tap could send
        // another harvest request.
        CanvasEventListener.Get(SeedParent).onPointerClick = null;
        Burst(NumberPicture(num));
    }

    private void Burst(Sprite? number)
    {
        AudioManager.Instance.Play("Coin");
        SeedCount.Sprite = number;
        SeedCount.Node.Active = Imageplus.Node.Active = number is not null;
        StartRoutine(Move());
    }

    /// <summary>
    /// Four steps of 0.2 seconds: the bubble scales, the bubble fades, the seed rises and fades
    /// with its number, then a hidden pause before the node goes after 0.8 seconds. InitByNeighbor
    /// has switched the bubble off, so there the first visible change comes after 0.4 seconds.
    /// </summary>
    private IEnumerator<Wait> Move()
    {
        ImageBtn.Node.TweenScale(1, StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        ImageBtn.TweenAlpha(0, StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        SeedParent.TweenAnchoredY(RiseY, StepSeconds);
        foreach (var picture in new[] { ImageSeedi, SeedCount, Imageplus })
            picture.TweenAlpha(0, StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        SeedParent.Active = false;
        yield return Wait.Seconds(StepSeconds);
        Node.Destroy();
    }
}
