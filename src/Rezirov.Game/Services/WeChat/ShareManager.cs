/*
 * Gathers the player's figures for each kind of card and funnels them into Share, which looks up
 * the card's row, formats its link and title, and passes them to WeiXinManager. Title and link
 * values travel in separate arrays, and both are matched to the table's placeholders by position.
 * The outcome comes back later: OnStart subscribes to the success event, while failure tips come
 * from WeiXinSdk.
 */
namespace Rezirov.Game.Services;

/// <summary>Fills the cards of the share table with the player's figures and hands them to WeChat.</summary>
public sealed class ShareManager : Component
{
    private WeiXinManager? m_weChat;

    public static ShareManager? Instance => Sole<ShareManager>.Instance;

    private static Player Me => Player.Instance;

    private static object[] NameAndProgress => [Me.Name, Me.GetLeanedWordCount(), Me.GetLeanedSentenceCount()];

    public void SharePower() =>
        Share(ShareKey.SharePower, "Share_To_Get_Power", WXScene.WXSceneTimeline, NameAndProgress, [Me.Id]);

    public void ShareMonster(int monsterId, string lessonId) =>
        Share(ShareKey.ShareMs, "Share_Monster", WXScene.WXSceneTimeline, NameAndProgress, [Me.Id, lessonId, monsterId]);

    public void ShareInvite(WXScene scene) =>
        Share(ShareKey.ShareInvite, "Share_Invite_Friend_Get_Key", scene, NameAndProgress, [Me.Id]);

    public void ShareStudy(WXScene scene) => Share(
        ShareKey.ShareWords,
        "Share_Study_Result",
        scene,
        NameAndProgress,
        [Me.Id, Me.LessonData.Count, Me.GetLeanedWordCount(), Me.GetLeanedSentenceCount()]);

    public void ShareRecognition(WXScene scene, string lessonId)
    {
        if (ConfigLessonModel.GetLessonModel(lessonId) is not { } lesson)
            return;

        // The levels are a slash-separated list, so "3/5/8" gives "8"; without a slash the whole
        // string is taken.
        var lastLevel = lesson.levels.Split('/')[^1];
        Share(ShareKey.ShareRecorder, "Share_Recognition", scene, [Me.Name, lesson.name], [Me.Id, lessonId, lastLevel]);
    }

    public void ShareVoiceTree(WXScene scene, int score) =>
        Share(ShareKey.ShareVoiceTree, "Share_Voice_Tree", scene, [Me.Name, score], [Me.Id]);

    protected override void OnWake() => Sole<ShareManager>.Instance = this;

    protected override void OnStart()
    {
        m_weChat = WeiXinManager.Instance;
        m_weChat.OnShareSuccEvent += OnShareSuccEvent;
    }

    /// <summary>
    /// Leaves the instance that OnStart joined; the field is still null if OnStart never ran.
    /// </summary>
    protected override void OnDestroy() => m_weChat?.OnShareSuccEvent -= OnShareSuccEvent;

    private static void OnShareSuccEvent() => UIUtility.Tips(Localization.Get("ShareSucc"), TipsType.OneButton);

    private static void Share(ShareKey key, string eventKey, WXScene scene, object[] titleValues, object[] linkValues)
    {
        if (ConfigShareModel.GetModel(key) is not { } card)
            return;

        if (!card.active)
        {
            UIUtility.Tips(Localization.Get("Share_Tips_Not_Active"), TipsType.OneButton);
            return;
        }

        // Counts attempts, not completed shares: whether WeChat is installed is checked only
        // later, in ShareMedia.
        Analytics.Event(eventKey);
        // For ShareMonster, {0} is the player's id, {1} the lesson and {2} the monster; a
        // placeholder beyond the array makes Format throw.
        var link = ServerInfo.GetUrl(string.Format(card.url, linkValues));
        var title = string.Format(card.title, titleValues);
        WeiXinManager.Instance.ShareMedia(title, card.des, card.img, link, ShareType.News, scene);
    }
}
