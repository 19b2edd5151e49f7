namespace Rezirov.Game.Games;

/// <summary>The letter clamps in a factory. On a first play a hand shows the way for the first two letters.</summary>
public sealed class UIConveyor : LetterClampGame
{
    private const float ClampsAfterSeconds = 1;
    private const float GearsLandSeconds = 2;
    private const float GuideAfterSeconds = 6;
    private const float BlinkSeconds = 0.5f;
    private const int BlinksPerHandMove = 6;

    /// <summary>The gear that the guide turns to next; none if the word begins with a double letter.</summary>
    private LetterGear? m_secondGear;

    private Label? m_blinkingLetter;

    private UIFrameAnimationCtrl GifConveyor => Child<UIFrameAnimationCtrl>("ImageGifConveyor");

    public override void AddMatchNum()
    {
        StopGuide();
        if (m_secondGear is { IsDoomed: false } gear)
            StartRoutine(Guide(gear, Clamps[1]));
        m_secondGear = null;
        base.AddMatchNum();
    }

    protected override void CreateClampAndGears()
    {
        var gears = CreateGears("UIConveyorGear");
        After(ClampsAfterSeconds, CreateClamps<UIConveyorClamp>);
        After(GearsLandSeconds, () => AudioManager.Instance.PlayUI1("FruitDrop"));
        if (!IsFirstPlay || Letters is not [char first, char second, ..])
            return;

        LetterGear? GearOf(char letter) => gears.FindLast(gear => gear.Letter[0] == letter);
        m_secondGear = second == first ? null : GearOf(second);
        if (GearOf(first) is { } firstGear)
            After(GuideAfterSeconds, () => StartRoutine(Guide(firstGear, Clamps[0])));
    }

    protected override void OnTravel(bool isMoving) => GifConveyor.Enabled = isMoving;

    /// <summary>Each move of the hand starts from wherever the gear has got to by then.</summary>
    private IEnumerator<Wait> Guide(LetterGear gear, LetterClamp clamp)
    {
        m_blinkingLetter = clamp.Letter;
        for (int blink = 0; ; blink++)
        {
            if (blink % BlinksPerHandMove == 0)
                ShowMovingGuideHand(gear.Node, clamp.Node.Child("ImageGear"), BlinksPerHandMove * BlinkSeconds);
            clamp.Letter.Node.Active = !clamp.Letter.Node.Active;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    private void StopGuide()
    {
        StopAllRoutines();
        RemoveGuideHand();
        m_blinkingLetter?.Node.Active = true;
        m_blinkingLetter = null;
    }
}
