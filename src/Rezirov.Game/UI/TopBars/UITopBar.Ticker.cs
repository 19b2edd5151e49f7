namespace Rezirov.Game.UI;

// The server's notices slide up through a small frame one after another. Those not yet shown outlive the launch.
public sealed partial class UITopBar
{
    private const int MaxNotices = 100;
    private const float ShownY = 90;
    private const float GoneY = 190;
    private const float SlideSeconds = 0.3f;
    private const float ShownSeconds = 3;

    private readonly List<Node> m_textObj = [];
    private List<MessageModel> m_messageList = [];
    private bool m_isIdle = true;
    private bool m_serverMayStart = true;
    private bool m_isFirstOpen = true;

    private Node ImageMessageMask => Child();

    /// <summary>Queues notices from the server, and starts on them unless the last batch is still in its first showing.</summary>
    public void TopBarIsActive(List<MessageModel> list)
    {
        Ranklist(list);
        if (!Node.Active || !m_isIdle || !m_serverMayStart || m_messageList.Count == 0)
            return;

        m_serverMayStart = false;
        PlayMgs();
    }

    /// <summary>Merges notices into the queue, the most urgent and then the newest first.</summary>
    public void Ranklist(List<MessageModel> list) => m_messageList =
        [.. m_messageList.Concat(list).OrderByDescending(notice => (notice.priority, notice.date)).Take(MaxNotices)];

    /// <summary>Slides the first queued notice in.</summary>
    public void PlayMgs()
    {
        var notice = m_messageList[0];
        m_messageList.RemoveAt(0);
        m_isIdle = m_messageList.Count == 0;
        ImageMessageMask.Active = true;
        if (CreateUI("MessageText", Child("MessageTransform")) is not { } text)
            return;

        text.Require<Label>().Text = notice.content;
        m_textObj.Add(text);
        text.TweenAnchoredY(ShownY, SlideSeconds).SpareFromKillAll();
        StartRoutine(Display(text));
    }

    protected override void OnQuit() => PersistentManager.Save(PersistentName.MessageMarquee, Utility.ArrayToJson(m_messageList));

    private static List<MessageModel> ReadNotices(string? json) =>
        Json.TryRead<List<MessageModel>>(json, out var notices) ? [.. notices.OfType<MessageModel>()] : [];

    private IEnumerator<Wait> Display(Node text)
    {
        yield return Wait.Seconds(ShownSeconds);
        if (!m_isIdle)
            PlayMgs();
        m_serverMayStart = true;
        text.TweenAnchoredY(GoneY, SlideSeconds).SpareFromKillAll().OnComplete(() => Remove(text));
    }

    private void Remove(Node text)
    {
        m_textObj.Remove(text);
        if (m_textObj.Count == 0 && m_messageList.Count == 0)
            ImageMessageMask.Active = false;
        text.Destroy();
    }

    private void PauseTicker() => m_textObj.ForEach(text => text.PauseTweens());

    private void ResumeTicker()
    {
        if (m_isFirstOpen)
            Ranklist(ReadNotices(PersistentManager.Load(PersistentName.MessageMarquee)));
        m_isFirstOpen = false;

        foreach (var text in m_textObj)
        {
            text.ResumeTweens();
            if (text.AnchoredPosition.Y <= ShownY)
                StartRoutine(Display(text));
        }

        if (m_textObj.Count > 0)
            return;

        ImageMessageMask.Active = false;
        if (m_messageList.Count > 0)
            PlayMgs();
    }
}
