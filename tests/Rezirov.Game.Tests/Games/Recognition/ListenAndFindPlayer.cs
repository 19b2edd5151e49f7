/*
 * Plays the scene games by tapping a picture that is still grey and whose sound does, or does not,
 * match the answer.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

[Plays(typeof(ListenAndFindGame))]
internal sealed class ListenAndFindPlayer(Playthrough game) : GamePlayer(game)
{
    // The scenes that ask questions have no guide.
    public override bool IsGuideShown => Level.CurrentAsk is not null || base.IsGuideShown;

    public List<ScenePicture> Pictures => Level.Node.GetAllInChildren<ScenePicture>();

    /// <summary>
    /// A question's yesSound comes first, and the statement's answerSound serves when there is
    /// none.
    /// </summary>
    private string? Answer => Level.CurrentAsk?.yesSound ?? Level.CurrentSay?.answerSound;

    public override void MakeRightMove() => TryTap(right: true);

    public override bool TryWrongMove() => TryTap(right: false);

    private bool TryTap(bool right)
    {
        // Coloured pictures are passed over, and with no grey one left that fits, the move reports
        // false.
        if (Pictures.Find(each => each.Node.Require<Image>().Greyscale && each.m_soundId == Answer == right) is not { } picture)
            return false;

        Game.Tap(picture.Node);
        return true;
    }
}
