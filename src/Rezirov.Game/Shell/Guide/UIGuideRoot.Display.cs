namespace Rezirov.Game.Shell;

// How a step shows: the holed mask follows the marked button, and a text, if the step has one, comes first on Pemo's panel.
public sealed partial class UIGuideRoot
{
    private const float PanelShownY = -408;
    private const float PanelHiddenY = -1000;
    private const float PanelInSeconds = 0.75f;
    private const float PanelOutSeconds = 0.5f;
    private const float TypeSeconds = 0.05f;
    private const float ReadSeconds = 1;
    private const int ReadWaits = 3;
    private const string NameColour = "<color=#FFF807FF>";
    private const string TypingRoutine = "ToText";
    private const string PanelSound = "GuidePanelIn";
    private const string HoleSound = "GuideHoleOpen";

    /// <summary>Below this height, or right of this place, of the hole's middle (from the screen's), the hand turns.</summary>
    private const float LowestHandY = -300;
    private const float RightmostHandX = 700;
    private const float HandOffset = 70;

    /// <summary>
    /// The steps whose buttons may move, so that the mask follows them every frame; on others it is placed once. The hole sits
    /// on the middle of the button, wherever its pivot is.
    /// </summary>
    private static readonly int[] s_following = [2, 4, 6, 8, 10, 12, 13, 16, 17, 18, 19, 23];

    /// <summary>The steps at which the red monster speaks instead of Pemo.</summary>
    private static readonly int[] s_monsterSpeaks = [12, 14];

    private Node? m_target;
    private Routine? m_follow;

    /// <summary>The object that the mask is laid over, or is to be once the words are read.</summary>
    public Node? Target => m_target.IfAlive();

    /// <summary>Whether the mask is up and follows that object.</summary>
    public bool IsPointingAt(Node node) => GuideUI.ActiveInHierarchy && m_target == node && node.IsAlive;

    public Node GuideUI => Child("UIGuide");
    public Node GuideMask => Child("ImageMask");
    public Image MaskArea => Child<Image>("Mask");
    public Node ImageBtn => Child();
    public Node ImageBlack => Child();
    public Image Content => Child<Image>();
    public Label ContentText => Child<Label>();
    public Node GuidePemo => Child();
    public Node GuideRedMonster => Child();
    private Node GuideHand => Child();

    /// <summary>Lays the mask over the marker's button while its object is shown.</summary>
    public void SetGuideActive(UIBeginnersGuide marker)
    {
        if (!marker.Node.ActiveInHierarchy)
        {
            GuideUI.Active = false;
            return;
        }

        GuideUI.Active = true;
        Follow(marker, marker.Node, marker.GuideId);
    }

    /// <summary>
    /// Lays the mask over an object that leads towards the due step. The overlay follows it itself: the marker that lends the
    /// hint may sit on a hidden button, such as the top bar's back button on the menu.
    /// </summary>
    public void SetGuideTempPos(Node point)
    {
        GuideUI.Active = true;
        Follow(this, point, guideId: null);
    }

    /// <summary>Shows the step's text on the panel first, or the mask at once when it has none.</summary>
    public void GuideIntroduce(ConfigBeginnersGuideModel row)
    {
        var overlay = CanvasEventListener.Get(Node);
        if (row.introduce == "")
        {
            overlay.onPointerDown = null;
            GuideUI.Active = true;
            return;
        }

        GuideUI.Active = GuideMask.Active = false;
        overlay.onPointerDown = ClickHaveContent;
        ImageBlack.Active = Content.Node.Active = true;
        AudioManager.Instance.Play(PanelSound);
        bool monsterSpeaks = s_monsterSpeaks.Contains(row.id);
        GuideRedMonster.Active = monsterSpeaks;
        GuidePemo.Active = !monsterSpeaks;
        StartRoutine(PrintIntroduceText(row));
    }

    /// <summary>The text as shown: every capital X becomes the child's name, in yellow.</summary>
    public static string DisplayText(string introduce) =>
        string.Join($"{NameColour}{Player.Instance.Name}</color>", introduce.Split('X'));

    /// <summary>Lets the tap through the hole: the guide hears it first, then the object does what it holds at that moment.</summary>
    public void PassTapsTo(Node target, Action<PointerEvent>? guideDown, Action<PointerEvent>? guideClick)
    {
        var button = CanvasEventListener.Get(ImageBtn);
        button.onPointerDown = pointer =>
        {
            guideDown?.Invoke(pointer);
            if (target.IsAlive)
                CanvasEventListener.Get(target).onPointerDown?.Invoke(pointer);
        };
        button.onPointerClick = pointer =>
        {
            guideClick?.Invoke(pointer);
            if (target.IsAlive)
                CanvasEventListener.Get(target).onPointerClick?.Invoke(pointer);
        };
    }

    /// <summary>Hides the mask and stops every step's follow loop.</summary>
    public void HideGuide()
    {
        m_follow?.Stop();
        m_follow = null;
        m_target = null;
        GuideUI.Active = false;
    }

    private void ClickHaveContent(PointerEvent pointer) => StartRoutine(ContentFalse());

    // Only one follow loop runs: a new step's display ends the one before, whoever started it.
    private void Follow(Component owner, Node target, int? guideId)
    {
        if (m_target != target)
            AudioManager.Instance.Play(HoleSound);
        m_follow?.Stop();
        m_target = target;
        m_follow = owner.StartRoutine(SetGuidPos(target, guideId));
    }

    private IEnumerator<Wait> SetGuidPos(Node target, int? guideId)
    {
        yield return Wait.EndOfFrame;
        GuideMask.Active = true;

        // A temporary hint follows its object; a step follows only if it is one of those that move.
        bool follows = guideId is not { } step || s_following.Contains(step);
        while (target.IsAlive)
        {
            GuideMask.Position = Middle(target);
            TurnHandInside();
            if (!follows)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The middle of the object, or of the figure under it where it has no size of its own, as a monster's feet.</summary>
    private static Vector2 Middle(Node target) =>
        target.Size == Vector2.Zero && target.GetInChildren<Skeleton>() is { Bounds: { Size.X: > 0 } body } figure
            ? body.Transformed(figure.Node.LocalToWorld).Centre
            : target.WorldBounds.Centre;

    /// <summary>
    /// The hand reaches in from below and to the right of the hole; from above, or from the left, where the screen's edge
    /// would cut it off.
    /// </summary>
    private void TurnHandInside()
    {
        float down = GuideMask.AnchoredPosition.Y < LowestHandY ? -1 : 1;
        float left = GuideMask.AnchoredPosition.X > RightmostHandX ? -1 : 1;
        GuideHand.AnchoredPosition = new Vector2(left * HandOffset, -down * HandOffset);
        GuideHand.LocalScale = new Vector2(left, down);
    }

    private IEnumerator<Wait> PrintIntroduceText(ConfigBeginnersGuideModel row)
    {
        string text = DisplayText(row.introduce);
        ContentText.Text = "";
        Content.Node.KillTweens();
        Content.Node.AnchoredPosition = Content.Node.AnchoredPosition.WithY(PanelHiddenY);
        Content.Node.TweenAnchoredY(PanelShownY, PanelInSeconds).Ease(Ease.OutQuart).SpareFromKillAll().OnComplete(() =>
        {
            ContentText.Text = "";
            StopRoutine(TypingRoutine);
            StartRoutine(ToText(text), TypingRoutine);
        });
        Debuger.Log($"引导介绍语句===={text.Length}");
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> ToText(string content)
    {
        ContentText.Text = content;
        int total = ContentText.CharacterCount;
        for (int shown = 0; shown < total; shown++)
        {
            ContentText.MaxVisibleCharacters = shown;
            yield return Wait.Seconds(TypeSeconds);
        }

        ContentText.MaxVisibleCharacters = total;
        for (int i = 0; i < ReadWaits; i++)
            yield return Wait.Seconds(ReadSeconds);
        yield return Wait.Seconds(TypeSeconds);
    }

    private IEnumerator<Wait> ContentFalse()
    {
        yield return Wait.NextFrame;
        StopRoutine(TypingRoutine);
        Content.Node.KillTweens();
        Content.Node.TweenAnchoredY(PanelHiddenY, PanelOutSeconds).SpareFromKillAll().OnComplete(() =>
        {
            ContentText.Text = "";
            ContentText.MaxVisibleCharacters = int.MaxValue;
            GuideUI.Active = true;
            Content.Node.Active = ImageBlack.Active = false;
            GuideMask.Active = true;
        });
    }

    /// <summary>A mask whose button has gone would hold every touch for good.</summary>
    private void HideWhenTargetIsGone()
    {
        if (GuideUI.Active && m_target is not null && !m_target.ActiveInHierarchy)
            HideGuide();
    }
}
