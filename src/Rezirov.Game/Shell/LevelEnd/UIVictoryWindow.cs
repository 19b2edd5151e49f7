namespace Rezirov.Game.Shell;

/// <summary>The popup that celebrates a level's first clear: its stars fly into a bottle.</summary>
public sealed class UIVictoryWindow : UILevelEndBase, IUIRefresh
{
    private const string BezierLinePrefix = "BezierLine";
    private const int PathCount = 2;

    /// <summary>How far to either side a path's start moves for each star, in world units.</summary>
    private const float StartScatter = 3;

    private const float FlightSeconds = 1;
    private const float StarInterval = 0.2f;

    /// <summary>How far the flights are ahead of the counter, so that the first three stars leave together.</summary>
    private const float FlightLead = 0.6f;

    private static readonly RunLocal<int> s_getSeed = new();

    /// <summary>Tells the level map to fly this level's stars back and open the next one.</summary>
    public bool isNextStarFly = true;

    private int m_starNum;

    /// <summary>The seeds that the last lesson level's result awarded.</summary>
    public static int getSeed
    {
        get => s_getSeed.Value;
        set => s_getSeed.Value = value;
    }

    private Node BottleLight => Child("ImageBottleLight");
    private Skeleton BottleAnimaion => Child<Skeleton>("ImageBottle");
    private Node AddNumLess => Child("ImageAddLess");
    private Node AddNumMore => Child("ImageAddMore");
    private Image ImageAddNum => Child<Image>();
    private Image ImageAddNumTen => Child<Image>();
    private Image ImageAddNumOne => Child<Image>();
    private Node BottleBgLight1 => Child("ImageLight1");
    private Node BottleBgLight2 => Child("ImageLight2");

    /// <summary>Takes the grade, if there is one.</summary>
    public void Refresh(params object?[] data)
    {
        if (Player.Instance.Power == 0)
            Analytics.Event("Power_Zero");
        Node.BringToFront();
        LightRays.Turn(BottleBgLight1, BottleBgLight2);
        m_starNum = UITopBarBlack.Instance.CurrentStar;
        AddNumLess.Active = AddNumMore.Active = BtnFinish.Active = false;
        CanvasEventListener.Get(BtnFinish).onPointerClick = BtnFinishClick;
        ShowGrade(data);
        BottleAnimaion.Show("in", then: OpenBottle);
        OfferSharing();
    }

    /// <summary>
    /// Fills the bottle as the stars fly in. It closes once both have ended: a few stars land before the bottle has shown its
    /// own, and closing it then would snap it from a few stars to full, as if it filled a second time.
    /// </summary>
    private void OpenBottle()
    {
        int stillRunning = 2;
        void CloseOnceBothEnd()
        {
            if (--stillRunning == 0)
                CloseBottle();
        }

        BottleAnimaion.Show("collect", then: CloseOnceBothEnd);

        // The finish button waits for this sequence, so the game beneath must not be able to kill it.
        var flights = this.TweenSequence().SpareFromKillAll().OnComplete(CloseOnceBothEnd);
        foreach (int star in Enumerable.Range(1, m_starNum))
        {
            flights.Insert(0, FlyStar().Delay(Math.Max(0, (StarInterval * star) - FlightLead)));
            After(StarInterval * star, () => SetCounter(star));
        }
    }

    private Tween? FlyStar()
    {
        var path = Child<DrawBezier>($"{BezierLinePrefix}{Dice.Range(1, PathCount + 1)}");
        path.startP?.Position += new Vector2(Dice.Range(-StartScatter, StartScatter), 0);
        return new UITopBarStarFly(path, FlightSeconds, trigger: true).TweenFly;
    }

    private void SetCounter(int count)
    {
        AudioManager.Instance.PlayEffect1("bling_01");
        var (tens, ones) = Math.DivRem(count, 10);
        AddNumLess.Active = tens == 0;
        AddNumMore.Active = tens > 0;
        ImageAddNum.Sprite = ImageAddNumOne.Sprite = Digit(ones);
        ImageAddNumTen.Sprite = Digit(tens);
    }

    private Sprite? Digit(int digit) => GetS($"UICommonNumber{digit}");

    private void CloseBottle()
    {
        BottleAnimaion.Show("close");
        BtnFinish.Active = true;
        UIGuideRoot.GuideCommonFunc(Node);
    }

    private void BtnFinishClick(PointerEvent pointer)
    {
        BottleAnimaion.Show("out", then: Leave);
        BtnFinish.Active = BottleLight.Active = AddNumLess.Active = AddNumMore.Active = false;
    }

    private void Leave()
    {
        UIManager.Instance.Close(UIPopupName.UIVictoryWindow);
        UIManager.Instance.Back(isNextStarFly);
    }
}
