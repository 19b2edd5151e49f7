namespace Rezirov.Game.Events;

// The start button, which fetches the day's content and opens its next challenge, and the claim of the day's gift.
public sealed partial class UISevenDaysLogin
{
    private const string BlinkRoutine = "ImageStartGameGoUpTween";
    private const float BlinkSeconds = 0.5f;
    private const float ArrowHalfTurnSeconds = 1;
    private const float HaloHalfTurnSeconds = 0.5f;
    private const float ClockwiseHalfTurn = -180;
    private const float SparklesDelaySeconds = 1;

    /// <summary>The reward popup opens a box for the seventh day when it is given a fourth value.</summary>
    private const int FromABox = 0;

    /// <summary>The content jobs by day. The map is the download manager's, and shared.</summary>
    private Dictionary<int, SevenDayDownloadSourceModel>? Dicmodel;

    /// <summary>The day's content is here; it stays so for the window's life.</summary>
    private bool isdownload;

    /// <summary>The day's content is being fetched, from the start button until it is complete.</summary>
    private bool startdown;

    private Node ImageStartGameGo => Child();
    private Node ImageStartGameGoImage => Child();
    private Node ImageStartGameGoUp => Child();
    private Node DownLoadPro => Child();
    private Node ImageDownLoad => Child();
    private Image ImageDLPro => Child<Image>();
    private Node ParticleRotate => Child();
    private Node GiftHalo => Child();
    private Node HaloGlow => Child();

    protected override void OnUpdate()
    {
        if (!startdown || Dicmodel?.GetValueOrDefault(dayid) is not { } job)
            return;

        ImageDLPro.FillAmount = job.progress;
        if (job.state != SourceDownloadState.Complete)
            return;

        isdownload = true;
        DownLoadPro.Active = false;
        startdown = false;
        StartDownload();
    }

    /// <summary>A tap while the content is on its way only waits for it; there is nothing to play without a topic.</summary>
    private void OnClickStart(PointerEvent pointer)
    {
        ImageStartGameGoImage.KillTweens();
        if (startdown || Player.Instance.Ac.ElementAtOrDefault(m)?.item.ElementAtOrDefault(itemCount - 1) is not { } today)
            return;

        Dicmodel = UpdateAssetBundleManager.Instance.GetSevenDayDownloadState(today);
        var job = Dicmodel[today.index];
        if (job.state == SourceDownloadState.Complete)
        {
            isdownload = true;
            StartDownload();
            return;
        }

        startdown = true;
        UpdateAssetBundleManager.Instance.BeginDownloadSource(job);
        StopRoutine(BlinkRoutine);
        ImageStartGameGoUp.Active = false;
        DownLoadPro.Active = ImageDownLoad.Active = true;
    }

    private void StartDownload()
    {
        if (!isdownload)
            return;

        switch (status)
        {
            case ShootingNext:
                OpenChallenge(UIStatusName.UIShootPirate);
                break;
            case CorsairNext:
                OpenChallenge(UIStatusName.UICorsair);
                break;
            case GiftWaiting:
                UIUtility.Tips(Localization.Get("Welcome to come tomorrow"), TipsType.OneButton);
                break;
            case GiftClaimed:
                UIUtility.Tips(Localization.Get("Tomorrow"), TipsType.OneButton);
                break;
        }

        UIManager.Instance.Close();
    }

    private static void OpenChallenge(UIStatusName challenge)
    {
        AudioManager.Instance.StopUI1();
        AudioManager.Instance.PlayEffect1("SevenDaysGo", force: true, loop: false);
        UIManager.Instance.Open(challenge);
    }

    /// <summary>Only today's gift listens, and only once both challenges have been passed.</summary>
    private void ClaimGift(PointerEvent pointer)
    {
        if (status != GiftWaiting)
            return;

        var request = ServerManager.GetRequest<GetSevenDaysGiftRequest>(Node);
        request.OnSuccEvent -= OnGiftClaimed;
        request.OnSuccEvent += OnGiftClaimed;
        request.Send(id, dayid);
    }

    /// <summary>The reply has already replaced the activities, so the day's status is read again.</summary>
    private void OnGiftClaimed(int type, int amount, List<int> furnitureIds)
    {
        Analytics.Event("Daily_Finish_Level_Complete");
        Debuger.Log("领取签到礼物成功");
        if (Today is { } today)
            ShowClaimed(today);
        ParticleRotate.Active = false;
        object?[] shown = dayid == Days ? [type, amount, furnitureIds, FromABox] : [type, amount, furnitureIds];
        UIManager.Instance.Open(UIPopupName.UIGetFurniture, shown);
        if (Player.Instance.Ac is [.., { item: [.., var day] } topic])
            (itemCount, status) = (topic.item.Count, day.status);
    }

    /// <summary>The arrow turns half a turn a second and the sparkle twinkles, until the day's challenges are done.</summary>
    private void SpinStartButton()
    {
        ImageStartGameGoImage.TweenSpin(ImageStartGameGoImage.Rotation + ClockwiseHalfTurn, ArrowHalfTurnSeconds)
            .Ease(Ease.Linear)
            .Loops(Tween.Forever, LoopKind.Incremental);
        StartRoutine(Blink(), BlinkRoutine);
    }

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            ImageStartGameGoUp.Active = !ImageStartGameGoUp.Active;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    /// <summary>The sparkles settle on today's gift a second after the halo starts turning.</summary>
    private IEnumerator<Wait> HighlightGift(UISevenDaysGiftItem today)
    {
        ParticleRotate.SetParent(today.Gift.Node);
        ParticleRotate.LocalPosition = Vector2.Zero;
        ParticleRotate.BringToFront();
        SetSenveDayGiftState();
        yield return Wait.Seconds(SparklesDelaySeconds);
        ParticleRotate.Active = true;
    }

    /// <summary>Turns the halo behind the start button and lights its glow.</summary>
    private void SetSenveDayGiftState()
    {
        GiftHalo.KillTweens();
        GiftHalo.Rotation = 0;
        GiftHalo.TweenSpin(ClockwiseHalfTurn, HaloHalfTurnSeconds).Ease(Ease.Linear).Loops(Tween.Forever, LoopKind.Incremental);
        HaloGlow.Active = true;
    }
}
