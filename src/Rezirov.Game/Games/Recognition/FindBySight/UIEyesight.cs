/*
 * Turns each question into a choice among bottles that already stand in the scene. Every turn
 * offers them afresh, which replaces their click handlers with the new right or wrong flag.
 */
namespace Rezirov.Game.Games;

/// <summary>A picture stands on the easel, and the child finds the bottle of its colour.</summary>
public sealed class UIEyesight : FindBySightGame
{
    private Image ImageColor => Child<Image>();
    private Node AudioButton => Child();

    public override void Refresh()
    {
        CanvasEventListener.Get(ImageColor).onPointerClick = _ => ReplayPrompt(OpenAsk?.id);
        CanvasEventListener.Get(AudioButton).onPointerClick = _ => ReplayPrompt(OpenAsk?.id);
    }

    protected override void PlayTurn(ConfigAskLibraryModel ask)
    {
        foreach (string? colour in m_originalAskList.Select(question => question.mapWord?.id))
        {
            // The colour is the mapped word's id, so "red" would look for "ColorBottle-red"; a
            // colour without a bottle is skipped.
            if (Get($"ColorBottle-{colour}") is { } bottle)
                Offer(bottle, right: colour == ask.mapWord?.id);
        }

        ImageColor.Sprite = ask.sprite;
        ImageColor.SetNativeSize();
        ImageColor.Node.Pulse();
        SayPrompt(ask.id);
    }
}
