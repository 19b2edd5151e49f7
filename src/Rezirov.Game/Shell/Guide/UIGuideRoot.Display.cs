namespace Rezirov.Game.Shell;

// How a step shows: the holed mask follows the marked button, and a text, if the step has one, comes first on Pemo's panel.
public sealed partial class UIGuideRoot
{
    private const float PanelShownY = -408;
    private const float PanelHiddenY = -1000;
    private const float PanelInSeconds = 0.75f;

    /// <summary>
    /// The panel stands at the foot of the screen, or, where it would hide more of the step's button there, below the top
    /// bar: its heights are then turned over and shifted by this. The spans are those that it covers, and the hole's reach
    /// takes in its glow.
    /// </summary>
    private const float TopPanelShift = -133;
    private const float HoleReach = 165;

    /// <summary>The speakers stand lower beside a panel at the top, so that their heads stay out of the top bar.</summary>
    private const float TopSpeakerDrop = -110;

    private static readonly (float Low, float High) s_bottomPanel = (-518, -298);
    private static readonly (float Low, float High) s_topPanel = (165, 385);
    private const float PanelOutSeconds = 0.5f;
    private const float TypeSeconds = 0.05f;
    private const float ReadSeconds = 1;
    private const int ReadWaits = 3;
    private const string NameColour = "<color=#FFF807FF>";
    private const string TypingRoutine = "ToText";
    private const string PanelSound = "GuidePanelIn";
    private const string HoleSound = "GuideHoleOpen";

    /// <summary>The panel's words are said in Mandarin too, by a clip of this name and the step's.</summary>
    private const string SpokenText = "GuideSays";

    /// <summary>Below this height, or right of this place, of the hole's middle (from the screen's), the hand turns.</summary>
    private const float LowestHandY = -300;
    private const float RightmostHandX = 700;
    private const float HandOffset = 70;

    /// <summary>
    /// The steps whose buttons may move, so that the mask follows them every frame, with the hole raised or lowered by a world
    /// unit from the object's own point where its button stands above or below it; on other steps it is placed once. Without
    /// a shift the hole sits on the middle of the button, wherever its pivot is.
    /// </summary>
    private static readonly Dictionary<int, float?> s_following = new()
    {
        [2] = null,
        [4] = null,
        [6] = null,
        [8] = null,
        [18] = null,
        [19] = null,
        [23] = null,
        [10] = 1,
        [12] = 1,
        [16] = 1,
        [17] = 1,
        [13] = -1,
    };

    /// <summary>The steps at which the red monster speaks instead of Pemo.</summary>
    private static readonly int[] s_monsterSpeaks = [12, 14];

    private Node? m_target;
    private Routine? m_follow;
    private bool m_panelAtTop;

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
        PlacePanel(Target is { } target && HoleIsLow(target, row.id));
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

    /// <summary>
    /// Lets the tap through the hole: the guide hears it first, then the object does what it holds at that moment.
    /// </summary>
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
        bool follows = guideId is not { } step || s_following.ContainsKey(step);
        while (target.IsAlive)
        {
            GuideMask.Position = HoleOver(target, guideId);
            TurnHandInside();
            if (!follows)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Where the hole stands for that step's object.</summary>
    public static Vector2 HoleOver(Node target, int? guideId) =>
        guideId is { } step && s_following.GetValueOrDefault(step) is { } shift
            ? target.Position + new Vector2(0, shift)
            : Middle(target);

    /// <summary>
    /// The middle of the object, or of the figure under it where it has no size of its own, as a monster's feet.
    /// </summary>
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
        Content.Node.AnchoredPosition = Content.Node.AnchoredPosition.WithY(PanelY(PanelHiddenY));
        Content.Node.TweenAnchoredY(PanelY(PanelShownY), PanelInSeconds).Ease(Ease.OutQuint).SpareFromKillAll().OnComplete(() =>
        {
            ContentText.Text = "";
            StopRoutine(TypingRoutine);
            StartRoutine(ToText(text), TypingRoutine);
            Say(row);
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

    /// <summary>Only a step's own text has its clip; a text given to the panel otherwise stays unsaid.</summary>
    private static void Say(ConfigBeginnersGuideModel row)
    {
        if (ConfigBeginnersGuideModel.GetBeginnersGuideById(row.id)?.introduce is { Length: > 0 } own && own == row.introduce)
            AudioManager.Instance.PlayUI2(SpokenText + row.id);
    }

    private IEnumerator<Wait> ContentFalse()
    {
        yield return Wait.NextFrame;
        StopRoutine(TypingRoutine);
        AudioManager.Instance.StopUI2();
        Content.Node.KillTweens();
        Content.Node.TweenAnchoredY(PanelY(PanelHiddenY), PanelOutSeconds).Ease(Ease.Linear).SpareFromKillAll().OnComplete(() =>
        {
            ContentText.Text = "";
            ContentText.MaxVisibleCharacters = int.MaxValue;
            GuideUI.Active = true;
            Content.Node.Active = ImageBlack.Active = false;
            GuideMask.Active = true;
        });
    }

    private float PanelY(float y) => m_panelAtTop ? TopPanelShift - y : y;

    private void PlacePanel(bool atTop)
    {
        if (atTop != m_panelAtTop)
        {
            float drop = atTop ? TopSpeakerDrop : -TopSpeakerDrop;
            foreach (var speaker in new[] { GuidePemo, GuideRedMonster })
                speaker.AnchoredPosition += new Vector2(0, drop);
        }

        m_panelAtTop = atTop;
    }

    /// <summary>
    /// Whether the panel at the foot of the screen would hide more of the step's button than one at the top: of its words
    /// first, such as the sign that the panel names, and then of the button and its hole.
    /// </summary>
    private bool HoleIsLow(Node target, int step)
    {
        var signs =
            target.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Get<Label>() is { Text.Length: > 0 });
        var signSpans = signs.Select(sign => Span(sign.WorldBounds)).ToList();
        float hole = Node.ToLocal(HoleOver(target, step)).Y;
        var (low, high) = Span(target.WorldBounds);
        List<(float Low, float High)> buttonSpans = [(Math.Min(low, hole - HoleReach), Math.Max(high, hole + HoleReach))];

        float signsBelow = Covered(s_bottomPanel, signSpans);
        float signsAbove = Covered(s_topPanel, signSpans);
        return signsBelow != signsAbove
            ? signsBelow > signsAbove
            : Covered(s_bottomPanel, buttonSpans) > Covered(s_topPanel, buttonSpans);

        (float Low, float High) Span(Rect bounds) => (Node.ToLocal(bounds.Min).Y, Node.ToLocal(bounds.Max).Y);
    }

    private static float Covered((float Low, float High) panel, List<(float Low, float High)> spans) =>
        spans.Sum(span => Math.Max(0, Math.Min(span.High, panel.High) - Math.Max(span.Low, panel.Low)));

    /// <summary>A mask whose button has gone would hold every touch for good.</summary>
    private void HideWhenTargetIsGone()
    {
        if (GuideUI.Active && m_target is not null && !m_target.ActiveInHierarchy)
            HideGuide();
    }
}
