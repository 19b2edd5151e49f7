namespace Rezirov.Game.Games;

/// <summary>
/// The child hears a word, sees it written, and drags the matching piece onto a large picture. An airship drifts across
/// the sky meanwhile, and a tap on it says the word again. Each right drop earns one star.
/// </summary>
public abstract class DragThePartGame : UIBaseLevelGame
{
    protected const string PositionPrefix = "Position_";
    private const float EndDelaySeconds = 2;
    private const float WordSwell = 1.5f;
    private const float WordSwellSeconds = 0.7f;
    private const float CrossingSeconds = 8;
    private const float PlacedSwell = 1.2f;
    private const float PlacedSwellSeconds = 0.7f;
    private const float FadeSeconds = 0.8f;

    /// <summary>The routine of the airship's flight, which stops with the turn: its crossing is killed, not completed.</summary>
    private const string AirshipFlight = nameof(AirshipFlight);

    /// <summary>Grey tint of the target while a piece is held over the screen.</summary>
    protected static readonly Color HeldTint = new(200 / 255f, 200 / 255f, 200 / 255f, 1);

    public string m_positionPrefix = PositionPrefix;

    public Vector2 m_originalAirshipPosition;

    public static DragThePartGame? Instance => Sole<DragThePartGame>.Instance;

    /// <summary>The picture that pieces are dropped on.</summary>
    public abstract Image Target { get; }

    protected Image Airship => Child<Image>("ImageAirship");
    protected Label Word => Child<Label>("TextWord");

    /// <summary>Whether a drop of the wrong piece on a target counts as a wrong answer.</summary>
    protected virtual bool CountsWrongDrops => false;

    /// <summary>Whether a placed piece fades out, leaving the target's own drawing of it.</summary>
    protected virtual bool FadesPlacedPieces => true;

    public override void Refresh()
    {
        DelayGameEnd = EndDelaySeconds;
        m_originalAirshipPosition = Airship.Node.AnchoredPosition;
        CanvasEventListener.Get(Airship).onPointerDown = _ =>
        {
            if (!HasAllStars && CurrentWord is { } word)
                AudioManager.Instance.PlayUI1(word.id, force: false);
        };
    }

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
        {
            ShowFinished();
            StopRoutine(AirshipFlight);
            Node.KillTweensWithin();
            return;
        }

        ResetAirshipState();
        PlayWordSound();
        StartRoutine(FlyTheAirship(), AirshipFlight);
        Word.Text = word.word;
    }

    /// <summary>Whether that part is the turn's word; the comparison is exact.</summary>
    public virtual bool CheckMatch(string part) => !HasAllStars && part == CurrentWord?.word;

    /// <summary>Where a right piece of that part snaps to.</summary>
    public virtual Node GetShapePosition(string part) =>
        Node.SelfAndDescendants(includeInactive: true).Find(node => node.Name == m_positionPrefix + part) ?? Target.Node;

    /// <summary>Where a right piece of that part snaps to, in the world.</summary>
    public virtual Vector2 RightPositionOf(string part) => Target.Node.Position;

    public virtual void PlayWordSound()
    {
        if (CurrentWord is { } word)
            AudioManager.Instance.Play(word.id);
    }

    public virtual void OnPiecePressed(DragThePartPiece piece) => Target.Color = HeldTint;

    public virtual void OnPieceReleased(DragThePartPiece piece) => Target.Color = Color.White;

    /// <summary>A wrong piece was let go over a target.</summary>
    public void OnWrongDrop()
    {
        if (CountsWrongDrops && !HasAllStars)
            FlyStar(false);
    }

    /// <summary>The piece has snapped into place: it swells twice, and the star flies when it has.</summary>
    public void OnPiecePlaced(DragThePartPiece piece)
    {
        var node = piece.Node;
        node.LocalScale = GetShapePosition(piece.m_shape).LocalScale;
        PlayWordSound();
        var swell = node.TweenScale(node.LocalScale * PlacedSwell, PlacedSwellSeconds).Loops(2, LoopKind.Yoyo);
        if (FadesPlacedPieces)
            swell.OnLoop(() => piece.Picture.TweenAlpha(0, FadeSeconds));
        ShowPlaced(piece);
        swell.OnComplete(() => FlyStar(true)?.OnComplete += PlayGame);
    }

    protected override void OnWake() => Sole<DragThePartGame>.Instance = this;

    /// <summary>What the target shows once a piece is in place.</summary>
    protected virtual void ShowPlaced(DragThePartPiece piece)
    {
    }

    /// <summary>What the window shows once every star is won.</summary>
    protected virtual void ShowFinished()
    {
    }

    private void ResetAirshipState()
    {
        Airship.Node.AnchoredPosition = m_originalAirshipPosition;
        Airship.Node.GetOrAdd<Group>().Alpha = 1;
        StopRoutine(AirshipFlight);
        Node.KillTweensWithin();
    }

    /// <summary>The word swells, and the airship crosses from its place and then, for ever, from the right.</summary>
    private IEnumerator<Wait> FlyTheAirship()
    {
        yield return Wait.For(TweenWordScale());
        yield return Wait.For(TweenAirshipMove1());
        TweenAirshipMove2();
    }

    private Tween TweenWordScale() => Word.Node.TweenScale(WordSwell, WordSwellSeconds).Loops(2, LoopKind.Yoyo);

    private Tween TweenAirshipMove1() =>
        Airship.Node.TweenAnchoredX(-(Screen.Width + (Airship.Node.Size.X * 0.5f)), CrossingSeconds).Ease(Ease.Linear);

    /// <summary>From just right of its place, across and out, for ever.</summary>
    private void TweenAirshipMove2()
    {
        var airship = Airship.Node;
        airship.AnchoredPosition = m_originalAirshipPosition + new Vector2(airship.Size.X, 0);
        airship.TweenAnchoredX(-(Screen.Width + airship.Size.X), CrossingSeconds).Ease(Ease.Linear).Loops(Tween.Forever);
    }
}
