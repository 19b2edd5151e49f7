namespace Rezirov.Game.Tests.Games;

public sealed class SpeakTheWordTests : IDisposable
{
    private readonly Playthrough m_game = Playthrough.AtGame(UIStatusName.UIVoiceRecognition);

    private int Score => int.Parse(m_game.TextOf("TextScore"));

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AWrongWordLosesTwiceAndPassesAtTheThirdPress()
    {
        for (int press = 1; press <= 2; press++)
        {
            Say(SpeakingPlayer.NoWord);
            Assert.InRange(Score, 40, 59);
            m_game.Run(3);
            Assert.Equal((0, 0), (Score, UITopBarBlack.Instance.CurrentStar));
        }

        Say(SpeakingPlayer.NoWord);
        Assert.InRange(Score, 70, 100);
        m_game.Shot("UIVoiceRecognition-score");
        m_game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
    }

    [Fact]
    public void WithNoMicrophoneTheLevelCanStillBeFinished()
    {
        for (int press = 0; press < 3 * UITopBarBlack.Instance.StarNum; press++)
            Say(null);

        m_game.RunUntil(() => m_game.Results.Count == 1);
    }

    private void Say(string? text) => m_game.RunUntil(() => ((SpeakingPlayer)m_game.GamePlayer).TrySay(text));
}
