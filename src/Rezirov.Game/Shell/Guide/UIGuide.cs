namespace Rezirov.Game.Shell;

/// <summary>
/// The older guide overlay, driven wholly by its table: each step names the window that shows it, the path of the button in
/// that window and, for a drag, where the hand goes. It watches every window that is built. No screen starts it now; the
/// in-game bar still moves it on at a level's end, and sign-out removes it.
/// </summary>
public sealed class UIGuide : UIBaseInit
{
    /// <summary>The step that is reached by the end of a level, not by a tap.</summary>
    private const int AfterLevelStep = 6;
    private const int NoStep = -1;
    private const int SaveWhenPassed = 1;
    private const int SaveWhenShown = 2;
    private const int DelayedStep = 21;
    private const float DelayedSeconds = 3;
    private const float DragSeconds = 2;
    private const float PanelShownY = -408;
    private const float PanelHiddenY = -1000;
    private const float PanelInSeconds = 0.75f;
    private const float PanelOutSeconds = 0.5f;
    private const float TypeSecondsPerCharacter = 0.025f;

    /// <summary>Chains that go back to these steps keep their own way on.</summary>
    private static readonly (int Next, int ItsNext)[] s_keptLoops = [(18, 13), (13, 14)];

    /// <summary>The steps at which the highlight sits a world unit above or below its button.</summary>
    private static readonly Dictionary<int, float> s_offsets = new() { [10] = 1, [12] = 1, [19] = 1, [20] = 1, [14] = -1 };

    /// <summary>The steps at which the red monster speaks instead of Pemo.</summary>
    private static readonly int[] s_monsterSpeaks = [12, 15];

    private ConfigGuideModel? m_curGuide;

    public static UIGuide? Instance => Sole<UIGuide>.Instance;

    public int CurGuideId => m_curGuide?.id ?? NoStep;

    private Node GuideUI => Child("UIGuide");
    private Node GuideMask => Child("ImageMask");
    private Image MaskArea => Child<Image>("Mask");
    private Node ImageBtn => Child();
    private Node ImageBlack => Child();
    private Node Content => Child();
    private Label ContentText => Child<Label>();
    private Node GuidePemo => Child();
    private Node GuideRedMonster => Child();

    public bool IsAutoNext() => m_curGuide?.nextId == AfterLevelStep;

    /// <summary>Starts at the head of the chain that leads to the saved step, and looks at the windows already open.</summary>
    public void Init()
    {
        UIBaseFactory.UILoadedEvent = UILoadedCallBack;
        int saved = SaveStateManager.Instance.GetCurGuideId();
        m_curGuide = ConfigGuideModel.GetGuideById(saved);
        if (saved == NoStep || m_curGuide is null)
            return;

        m_curGuide = HeadOfChain(m_curGuide);
        foreach (var window in UIManager.Instance.UIRoot.Children.Where(child => child.Active).ToList())
            UILoadedCallBack(window);
        CanvasEventListener.Get(ImageBlack).onPointerClick = _ => StartRoutine(ContentFalse());
    }

    /// <summary>Shows the current step if it belongs to that window.</summary>
    public void UILoadedCallBack(Node ui)
    {
        GuideUI.Active = false;
        if (m_curGuide is not { } step || !ui.IsAlive || ui.Name.Replace("(Clone)", "") != step.prefabName)
            return;

        ContentText.Node.KillTweens();
        ContentText.Text = "";
        var target = step.targetPath == "" ? ui : ui.Find(step.targetPath);
        if (target is not { Active: true })
            return;

        Debuger.Log($"Guide Move To**********id:{step.id}:{ui.Name}/{step.targetPath}");
        if (step.endPos == "")
            ShowTap(step, target);
        else
            ShowDrag(target);

        if (step.saveMode == SaveWhenShown)
            SaveGuide(step.nextId);
    }

    /// <summary>The tap on the highlighted button: the guide hears it, then the button does its job.</summary>
    public void MoveNext(PointerEvent pointer)
    {
        StopAllRoutines();
        if (m_curGuide is null)
            return;

        GuideUI.Active = false;
        if (m_curGuide.nextId != AfterLevelStep)
            MoveNext();
    }

    public void MoveNext()
    {
        if (m_curGuide is not { } current)
            return;

        var next = ConfigGuideModel.GetGuideById(current.nextId);
        if (next is not null && current.nextId < current.id && !s_keptLoops.Contains((current.nextId, next.nextId)))
            next.nextId = current.id + 1;
        if (current.saveMode == SaveWhenPassed)
            SaveGuide(current.nextId);
        m_curGuide = next;
    }

    public void SaveGuide(int id) => SaveStateManager.Instance.SaveState(StateType.NewbieGuide, id);

    public void StopGuide()
    {
        StopAllRoutines();
        GuideUI.Active = false;
    }

    protected override void OnWake() => Sole<UIGuide>.Instance = this;

    protected override void OnDestroy() => UIBaseFactory.UILoadedEvent = null;

    /// <summary>Walks back by <c>preId</c>; the step just before the saved one leads back to it.</summary>
    private static ConfigGuideModel HeadOfChain(ConfigGuideModel saved)
    {
        var head = saved;
        bool isFirst = true;
        while (head.preId > 0 && ConfigGuideModel.GetGuideById(head.preId) is { } before)
        {
            if (isFirst)
                before.nextId = saved.id;
            isFirst = false;
            head = before;
        }

        return head;
    }

    private void ShowTap(ConfigGuideModel step, Node target)
    {
        GuideMask.KillTweens();
        if (step.id == DelayedStep)
        {
            GuideMask.Active = false;
            After(DelayedSeconds, Introduce);
        }
        else
        {
            Introduce();
        }

        StartRoutine(SetGuidPos(target, s_offsets.GetValueOrDefault(step.id)));
        var button = CanvasEventListener.Get(ImageBtn);
        button.onPointerDown = pointer => CanvasEventListener.Get(target).onPointerDown?.Invoke(pointer);
        button.onPointerClick = pointer =>
        {
            MoveNext(pointer);
            CanvasEventListener.Get(target).onPointerClick?.Invoke(pointer);
        };
    }

    private void ShowDrag(Node target)
    {
        if (UIManager.Instance.UIRoot.Find(m_curGuide!.endPos) is not { } end)
            return;

        MaskArea.TakesInput = false;
        GuideUI.Active = true;
        GuideIntroduce();
        GuideMask.Position = target.Position;
        GuideMask.KillTweens();
        GuideMask.TweenPosition(end.Position, DragSeconds).Loops(Tween.Forever, LoopKind.Restart);
    }

    private void Introduce()
    {
        GuideIntroduce();
        MaskArea.TakesInput = true;
    }

    private IEnumerator<Wait> SetGuidPos(Node target, float above)
    {
        yield return Wait.NextFrame;
        while (target.IsAlive)
        {
            GuideUI.Active = true;
            GuideMask.Position = target.Position + new Vector2(0, above);
            yield return Wait.NextFrame;
        }
    }

    private void GuideIntroduce()
    {
        if (m_curGuide is not { introduce.Length: > 0 } step)
            return;

        ImageBlack.Active = Content.Active = true;
        GuideMask.Active = false;
        GuideRedMonster.Active = s_monsterSpeaks.Contains(step.id);
        GuidePemo.Active = !GuideRedMonster.Active;
        ContentText.Text = "";
        string text = UIGuideRoot.DisplayText(step.introduce);
        Content.TweenAnchoredY(PanelShownY, PanelInSeconds).Ease(Ease.OutQuart).OnComplete(() =>
        {
            ContentText.Text = text;
            ContentText.MaxVisibleCharacters = 0;
            float seconds = text.Length * TypeSecondsPerCharacter;
            ContentText.TweenValue(() => ContentText.MaxVisibleCharacters, shown => ContentText.MaxVisibleCharacters = shown,
                ContentText.CharacterCount, seconds);
        });
        Debuger.Log($"引导介绍语句===={text.Length}");
    }

    private IEnumerator<Wait> ContentFalse()
    {
        yield return Wait.NextFrame;
        Content.TweenAnchoredY(PanelHiddenY, PanelOutSeconds).OnComplete(() =>
        {
            ContentText.Text = "";
            Debuger.Log($"ContentText.text : {ContentText.Text}");
            Content.Active = ImageBlack.Active = false;
            GuideMask.Active = true;
        });
    }
}
