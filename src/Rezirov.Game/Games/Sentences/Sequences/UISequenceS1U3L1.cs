namespace Rezirov.Game.Games;

/// <summary>The sequence game with a guide on a first play, whose slot fills with the word's own picture.</summary>
public sealed class UISequenceS1U3L1 : UISequence
{
    private const float GuideAfterSeconds = 1;

    /// <summary>Where the guide's hand goes: the slot of the turn's row.</summary>
    private Node? m_obj;

    protected override string? AnswerId => CurrentSayMapWord?.id;

    protected override Sprite? AnswerPicture => CurrentSayMapWord?.sprite;

    public override void Hold(UISequenceSelectCtrl piece) => HoldGuideHand();

    protected override void BeforeTurn() => RemoveGuideHand();

    /// <summary>The guide waits until the row has been laid out.</summary>
    protected override void AfterTurnStart() => After(GuideAfterSeconds, GuideStep);

    protected override void OnGameEnd() => Node.KillTweensWithin();

    private void GuideStep()
    {
        if (CurrentRow is not { } row)
            return;

        m_obj = UISequenceItem.DottedImg?.Node;
        var right = row.Select1?.Node.Get<UISequenceSelectCtrl>() is { GetBoo: true } ? row.Select1 : row.Select2;
        if (right is not null && m_obj is not null)
            GuidePieceTo(right.Node, m_obj);
    }
}
