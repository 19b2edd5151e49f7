/*
 * Checks two of the yes-or-no games: the one that asks whether an animal is in the scene, and the
 * one that asks four things about each animal. Both tests let the player answer until the state
 * they need comes up, then act and compare the scene, the slider, the stars and the recorded
 * answers.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

public sealed class YesNoTests
{
    private const string IsThereAZebra = "1_1_2_2";
    private const string WhatAnimalsCanDo = "1_6_2_3";

    [Fact]
    public void AnAnimalThatIsNotThereHidesUntilItsQuestionIsAnswered()
    {
        using var game = Playthrough.AtLevel(IsThereAZebra);
        var window = (UILookForAnimals)game.Level;
        var scene = game.Find("ImageScenes");
        bool AnswersGiven() => game.FindAll("TextAnswer").Exists(answer => answer.Require<Label>().Text.Length > 0);

        // Plays on to a question that has a "no" form and waits until a card carries an answer, so
        // that the scene is checked while the question is open.
        game.PlayUntil(() => window.CurrentAsk!.no.Length > 0 && AnswersGiven());
        var absent = scene.Child(window.CurrentAskMapWord!.id)!;
        Assert.False(absent.Active);
        // Just one animal is hidden, so the absent one is the only gap in the scene.
        Assert.Equal(scene.Children.Count - 1, scene.Children.Count(animal => animal.Active));

        int stars = UITopBarBlack.Instance.CurrentStar;
        game.GamePlayer.MakeRightMove();
        game.RunUntil(() => UITopBarBlack.Instance.CurrentStar > stars);
        // The animal is looked for a little after the star has counted, not at the same moment.
        game.Run(1.6f);
        Assert.True(absent.Active);
        game.AssertNoProblems();
    }

    [Fact]
    public void FourRightAnswersFillTheSliderBeforeTheAnimalsOneStar()
    {
        using var game = Playthrough.AtLevel(WhatAnimalsCanDo);
        var window = (UIAnimalSkills)game.Level;
        var slider = game.Find("Slider").Require<Slider>();
        List<float> steps = [];

        for (int answered = 1; answered <= 4; answered++)
        {
            // Each right answer adds a quarter, and the margin allows for rounding: the second
            // pass waits for at least 0.49.
            game.PlayUntil(() => slider.Value >= (answered * 0.25f) - 0.01f);
            steps.Add(slider.Value);
            // Holds on the fourth pass too, when the slider is full but the star has yet to come.
            Assert.Equal(0, UITopBarBlack.Instance.CurrentStar);
        }

        // Once all four are answered, the cards take no answer, not even a wrong one, until the next word.
        game.RunUntil(() => window.m_currentSkillIndex == 4);
        game.Tap(game.Find("ImageNo"));
        game.Tap(game.Find("ImageYes"));
        game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 1);

        Assert.Equal([0.25f, 0.5f, 0.75f, 1], steps);
        // The two taps above hit both cards, so one of them was wrong, yet no row may show a wrong
        // answer.
        Assert.All(GameDataModel.Data!.data, answer => Assert.Equal(0, answer.w));
        // The slider is empty again by the time the star counts.
        Assert.Equal(0, slider.Value);
        game.AssertNoProblems();
    }
}
