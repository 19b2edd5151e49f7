/*
 * Runs the popup as a chain of tweens that Refresh starts and completion callbacks carry on. The
 * card flies and turns at once, then the rays appear and its full cover fades out.
 * TweenFadeComplete then splits the path on m_isComplete: an incomplete card waits for a tap that
 * sends it to the album and closes the popup, while a complete one shows its buttons and lets the
 * monster jump out. Refresh must run first, since it sets the state and the click handlers that
 * later steps use.
 */
namespace Rezirov.Game.Home;

/// <summary>Turns over the card that a lesson's gift held a part of. With the last part, its monster jumps out.</summary>
public sealed partial class UIGetMonsterPart : UIBaseInit, IUIRefresh
{
    private const string MonsterCardReversePrefix = "MonsterCardReverse";
    private const float FlightSeconds = 1;
    private const float RevealSeconds = 1;
    private const float ToAlbumSeconds = 0.5f;
    private const float HalfTurn = 180;
    private const float FullTurn = 360;
    private const int TreeAtNewestRoom = 1;

    /// <summary>
    /// Set in Refresh before the tweens start, because their callbacks read it up to two seconds
    /// later.
    /// </summary>
    private bool m_isComplete;

    public static UIGetMonsterPart? Instance => Sole<UIGetMonsterPart>.Instance;

    private Node ImageMonsterCard => Child();
    private Node PositionCardEnd => Child();
    private Node ImageMonsterBone => Child();
    private Image ImageMonsterReversePart => Child<Image>();
    private Image ImageMonsterReverseFull => Child<Image>();
    private Label MonsterName => Child<Label>();
    private Node TextPart => Child();
    private Node ImageRotation1 => Child();
    private Node ImageRotation2 => Child();
    private Node ImageTitle => Child();
    private Node ImageGoLook => Child();
    private Node ImageWaitLook => Child();
    private Node ImageBtn => Child();

    /// <summary>Takes the monster's record and the place in the world from which the card sets out.</summary>
    public void Refresh(params object?[] data)
    {
        if (data is not [Monster record, Vector2 start])
            throw new ArgumentException("A card needs its monster and its starting place.", nameof(data));

        AudioManager.Instance.PlayUI2("GameSettlement");
        // The clamp keeps the sprite name within the known parts: a number below First is shown as
        // First, and one above Full counts as complete.
        int part = Math.Clamp(record.part, (int)MonsterPartState.First, (int)MonsterPartState.Full);
        m_isComplete = part == (int)MonsterPartState.Full;
        ImageMonsterReversePart.Sprite = GetS($"{MonsterCardReversePrefix}{part}");
        // The figure is built for an incomplete card too, but its holder stays inactive, so it is
        // not seen.
        Monster = CreateMonster(record.index, ImageMonsterBone);
        ImageMonsterBone.Active = m_isComplete;
        TweenMonsterCardMove(start);
        TweenMonsterCardRotation();
        CanvasEventListener.Get(ImageGoLook).onPointerClick = ClickGoLook;
        CanvasEventListener.Get(ImageWaitLook).onPointerClick = ClickWaitLook;
        CanvasEventListener.Get(ImageBtn).onPointerClick = ClickImageBtn;
        MonsterName.Text = ConfigLessonMonsterModel.GetName(record.index);
        SetRotationActive(false);
        SetButtonActive(false);
        LightRays.Turn(ImageRotation1, ImageRotation2);
    }

    protected override void OnWake() => Sole<UIGetMonsterPart>.Instance = this;

    private static void ClickGoLook(PointerEvent pointer)
    {
        UIManager.Instance.Open(UIStatusName.UIMoonvine, TreeAtNewestRoom);
        UIManager.Instance.Close(UIPopupName.UIGetMonsterPart, pointer);
    }

    private static void ClickWaitLook(PointerEvent pointer) => UIManager.Instance.Close(UIPopupName.UIGetMonsterPart, pointer);

    private void SetRotationActive(bool active) => ImageRotation1.Active = ImageRotation2.Active = active;

    private void SetButtonActive(bool active) => ImageGoLook.Active = ImageWaitLook.Active = ImageTitle.Active = active;

    private void TweenMonsterCardMove(Vector2 start)
    {
        ImageMonsterCard.Position = start;
        // Flight and turn share their length and easing, so the card arrives just as it finishes
        // turning. The reveal hangs on the flight alone; a longer turn would still be running when
        // the cover starts to fade.
        ImageMonsterCard.TweenPosition(PositionCardEnd.Position, FlightSeconds)
            .Ease(Ease.InOutQuart)
            .OnComplete(OnMonsterTweenMoveComplete);
    }

    private void TweenMonsterCardRotation() =>
        ImageMonsterCard.TweenRotationY(HalfTurn, FlightSeconds).Ease(Ease.InOutQuart).OnComplete(OnTweenRotationComplete);

    /// <summary>The cover is symmetrical, so the jump back to the front goes unseen.</summary>
    private void OnTweenRotationComplete()
    {
        ImageMonsterCard.RotationY = 0;
        TextPart.Active = !m_isComplete;
    }

    private void OnMonsterTweenMoveComplete()
    {
        SetRotationActive(true);
        ImageMonsterReverseFull.TweenAlpha(0, RevealSeconds).OnComplete(TweenFadeComplete);
    }

    private void TweenFadeComplete()
    {
        // Without the last part there is no monster to visit, so the only way on is ImageBtn; the
        // buttons, the jump and the guide check are skipped.
        if (!m_isComplete)
        {
            ImageBtn.Active = true;
            return;
        }

        SetButtonActive(true);
        UIMainInterface.Instance?.MonsterCardActive(false);
        JumpOutFromCard();
        if (Player.CheckGuideDo())
            BeginnersGuideManager.CheckBeginnersGuide(Node);
    }

    private void ClickImageBtn(PointerEvent pointer)
    {
        // Hidden first, so that a second tap cannot start the departure again.
        ImageBtn.Active = false;
        SetRotationActive(false);
        // Without the main interface the card is its own target, so it shrinks and spins where it
        // lies.
        var album = UIMainInterface.Instance?.MonsterPosition ?? ImageMonsterCard;
        ImageMonsterCard.TweenScale(0, ToAlbumSeconds);
        ImageMonsterCard.TweenSpin(FullTurn, ToAlbumSeconds);
        // Only this tween closes the popup, so a shrink or spin that lasted longer would be cut
        // short.
        ImageMonsterCard.TweenPosition(album.Position, ToAlbumSeconds)
            .OnComplete(() => UIManager.Instance.Close(UIPopupName.UIGetMonsterPart));
    }
}
