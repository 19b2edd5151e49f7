namespace Rezirov.Game.Events;

/// <summary>
/// A share button inside another window. It folds out two buttons, for a friend and for the timeline, which send the
/// card of the widget's kind: the study result, the recordings of a lesson, or the voice tree's score.
/// </summary>
public sealed class UIShareCommon : UIBaseInit
{
    private const float MoveSeconds = 0.3f;
    private const float FadeSeconds = 0.5f;
    private const float FoldedScale = 0.5f;
    private const float FoldedTurn = 180;

    private static readonly RunLocal<string> s_lessonId = new();
    private static readonly RunLocal<int> s_score = new();
    private static readonly Vector2 s_friendOut = new(-190, -60);
    private static readonly Vector2 s_timelineOut = new(-370, -60);
    private static readonly Vector2 s_foldedIn = new(-40, -60);

    /// <summary>The card this widget sends, set by the template of the window that holds it.</summary>
    public ShareKey m_key;

    private bool m_shareActive;

    /// <summary>The lesson whose recordings are shared: the one that the level map shows, or showed last.</summary>
    public static string LessonId
    {
        get => s_lessonId.Value ?? "";
        set => s_lessonId.Value = value;
    }

    /// <summary>The child's own total on the voice tree.</summary>
    public static int Score
    {
        get => s_score.Value;
        set => s_score.Value = value;
    }

    private Node ImageWeiXinFriend => Child();
    private Node ImageWeiXinTimeLine => Child();

    public void WeiXinShareClick(PointerEvent pointer)
    {
        if (m_shareActive)
            WeiXinShareClose();
        else
            WeiXinShareOpen();
        m_shareActive = !m_shareActive;
    }

    public void WeiXinFriendClick(PointerEvent pointer) => WeiXinShareHelper(WXScene.WXSceneSession);

    public void WeiXinTimeLineClick(PointerEvent pointer) => WeiXinShareHelper(WXScene.WXSceneTimeline);

    public void WeiXinShareOpen()
    {
        WeiXinShareTween(ImageWeiXinFriend, s_friendOut, 1, 1, 0);
        WeiXinShareTween(ImageWeiXinTimeLine, s_timelineOut, 1, 1, 0);
    }

    public void WeiXinShareClose()
    {
        WeiXinShareTween(ImageWeiXinFriend, s_foldedIn, FoldedScale, 0, FoldedTurn);
        WeiXinShareTween(ImageWeiXinTimeLine, s_foldedIn, FoldedScale, 0, FoldedTurn);
    }

    /// <summary>Moves, scales, fades and turns a picture all at once. A picture that fades out no longer takes a tap.</summary>
    public static void WeiXinShareTween(Node picture, Vector2 position, float scale, float alpha, float rotation)
    {
        var group = picture.Require<Group>();
        picture.KillTweens();
        group.KillTweens();
        group.TakesInput = alpha > 0;
        picture.TweenAnchoredPosition(position, MoveSeconds);
        picture.TweenScale(scale, MoveSeconds);
        group.TweenAlpha(alpha, FadeSeconds);
        picture.TweenRotation(rotation, MoveSeconds);
    }

    /// <summary>A share leaves the buttons folded out.</summary>
    public void WeiXinShareHelper(WXScene scene)
    {
        var cards = ShareManager.Instance;
        switch (m_key)
        {
            case ShareKey.ShareWords:
                cards?.ShareStudy(scene);
                break;
            case ShareKey.ShareRecorder:
                cards?.ShareRecognition(scene, LessonId);
                break;
            case ShareKey.ShareVoiceTree:
                cards?.ShareVoiceTree(scene, Score);
                break;
        }
    }

    protected override void OnStart()
    {
        CanvasEventListener.Get(Child("ImageWeiXinShare")).onPointerClick = WeiXinShareClick;
        CanvasEventListener.Get(ImageWeiXinFriend).onPointerClick = WeiXinFriendClick;
        CanvasEventListener.Get(ImageWeiXinTimeLine).onPointerClick = WeiXinTimeLineClick;
    }
}
