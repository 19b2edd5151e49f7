/*
 * Runs each spelling turn from PlayGame, which scatters letter blocks over shuffled cells, builds
 * the row of slots and parks the vehicle. Blocks report contacts to MatchCurrentLetter through the
 * static Instance, set on waking. Progress is m_currentCarMatchLetterIndex, a place in
 * m_showWordList: each match advances it, and passing the end starts MatchWordFinish, whose star
 * leads back into PlayGame.
 */
namespace Rezirov.Game.Games;

/// <summary>
/// The word's letters lie about as blocks, and the child drives over them in order. Other blocks are simply driven over, so
/// there are no wrong answers.
/// </summary>
public partial class UIDesktopCarPre : UIBaseLevelGame
{
    private const string BlockTemplate = "UIDesktopCarPreCharWordItem";
    private const string SlotTemplate = "UIDesktopCarPreCharWord";
    private const int MostTiltDegrees = 50;
    private const float EmptySlotAlpha = 128 / 255f;
    private const float LetterFlightSeconds = 0.5f;
    private const float PauseBeforeWordSeconds = 1;

    /// <summary>The row's slots in word order, without those of spaces.</summary>
    private readonly List<Label> m_showWordList = [];

    /// <summary>
    /// At -1, before the first turn, NextLetter is null and no block can match.
    /// </summary>
    private int m_currentCarMatchLetterIndex = -1;

    public static UIDesktopCarPre? Instance => Sole<UIDesktopCarPre>.Instance;

    /// <summary>The letter to drive over next; null once the word is spelled.</summary>
    public string? NextLetter => m_showWordList.ElementAtOrDefault(m_currentCarMatchLetterIndex)?.Text;

    private Node ContentLetters => Child("Content");
    private Node ShowWord => Child("WordClick");
    private Node Picture => Child();

    public override void PlayGame()
    {
        RemoveGuideHand();
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
            return;

        m_currentCarMatchLetterIndex = 0;
        RandomWordPosition(word.word);
        InitCurrentWord(word.word);
        SetCurrentWordImg(word.sprite);
        SetCurrentCarImg();
        SayPrompt(word.id);
    }

    /// <summary>Takes the block if it is the vehicle that has entered it and its letter is the next one.</summary>
    public bool MatchCurrentLetter(Collider collider, UIDesktopCarItemLetter block)
    {
        if (collider.Body != Car || block.Letter != NextLetter)
            return false;

        // The index moves on at once, not when the block lands. For "cat" the third match makes it
        // 3, past the last slot, so NextLetter turns null.
        MatchSuccEffect(block, m_showWordList[m_currentCarMatchLetterIndex++]);
        if (NextLetter is null)
            StartRoutine(MatchWordFinish());
        // On true the block switches its collider off, so one "e" cannot also count as the second
        // in "bee".
        return true;
    }

    protected override void OnWake() => Sole<UIDesktopCarPre>.Instance = this;

    private static int RandomTilt() => Dice.Range(-MostTiltDegrees, MostTiltDegrees);

    private static void MatchSuccEffect(UIDesktopCarItemLetter block, Label slot)
    {
        AudioManager.Instance.PlayUI1(block.Letter);
        block.FlyTo(slot.Node.Position, LetterFlightSeconds).OnComplete(() =>
        {
            // White is opaque, so this also lifts the slot from its half-faded alpha.
            slot.Color = Color.White;
            AudioManager.Instance.PlayUI2("bling_02");
            block.Node.Destroy();
        });
    }

    private void RandomWordPosition(string word)
    {
        var cells = ContentLetters.Children.ToList();
        cells.Shuffle();
        // Pairing stops at the shorter side, so Content needs a cell for every letter.
        foreach (var (letter, cell) in word.Replace(" ", "").Zip(cells))
        {
            if (CreateUIItem(BlockTemplate, cell)?.Add<UIDesktopCarItemLetter>() is not { } block)
                continue;

            block.Init(letter, RandomTilt());
            // The first shuffled cell holds the word's first letter, the one to drive over first.
            if (cell == cells[0])
                ShowGuideHand(block.Fingertip);
        }
    }

    private void InitCurrentWord(string word)
    {
        ShowWord.ClearAllChild();
        m_showWordList.Clear();
        foreach (char letter in word)
        {
            if (CreateUIItem(SlotTemplate, ShowWord)?.Require<Label>() is not { } slot)
                continue;

            // A long word moves its letters closer together.
            slot.Node.Size = slot.Node.Size.WithX(Math.Min(slot.Node.Size.X, ShowWord.Size.X / word.Length));
            (slot.Text, slot.Alpha) = letter == ' ' ? ("-", 0) : (letter.ToString(), EmptySlotAlpha);
            // A space keeps an invisible slot for its width but stays off the list: "ice cream"
            // makes 9 slots and lists 8.
            if (letter != ' ')
                m_showWordList.Add(slot);
        }
    }

    private void SetCurrentWordImg(Sprite? sprite)
    {
        var chosen = Dice.Pick(Picture.Children);
        foreach (var frame in Picture.Children)
            frame.Active = frame == chosen;
        chosen.Children[0].Require<Image>().Sprite = sprite;
    }

    private IEnumerator<Wait> MatchWordFinish()
    {
        // Outlasts the last block's half-second flight, so the row is filled before the word is
        // spoken.
        yield return Wait.Seconds(PauseBeforeWordSeconds);
        float seconds = PlayWordAudio();
        ShowWord.Pulse(1.2f, 0.4f);
        yield return Wait.Seconds(seconds);
        FlyStar(true)?.OnComplete += PlayGame;
    }

    /// <summary>
    /// Gives the clip's length for the caller to wait out, or 0 without a matching row or clip.
    /// </summary>
    private float PlayWordAudio() => m_originalWordList.Find(row => row.word == CurrentWord?.word) is { } row
        ? AudioManager.Instance.PlayUI1(row.id).Clip?.Length ?? 0
        : 0;
}
