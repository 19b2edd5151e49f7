namespace Rezirov.Game.Games;

// Reading a line aloud while something swells with it, and shaking the fruits off the tree.
public sealed partial class UIBigShakeFruit
{
    private const float ShakeSeconds = 1;
    private const float ShakeStrength = 100;
    private const int ShakeVibrato = 30;
    private const float ShakeRandomness = 90;
    private const float MostPush = 2.5f;

    /// <summary>
    /// Reads a row aloud and swells the row twice over the clip's length. A missing clip gives no pulse, and the turn goes on.
    /// </summary>
    private Tween PlaySentenceAudio(int which) => ReadLine(which, GetHorizontal(which, layout));

    /// <summary>The same reading, swelling the picture instead.</summary>
    private Tween PlaySentenceAudio2(int which) => ReadLine(which, ImageWord.Node);

    private Tween ReadLine(int which, Node? pulsed)
    {
        string clip = which == positive ? CurrentSay?.yesSound ?? "" : CurrentSay?.noSound ?? "";
        float seconds = AudioManager.Instance.LoadAudio(clip)?.Length ?? 0;
        if (seconds <= 0 || pulsed is null)
            return this.TweenSequence().AppendWait(0);

        SayPrompt(clip);
        return pulsed.Pulse(RowPulseScale, seconds * PulsePerClipSecond);
    }

    /// <summary>
    /// The row shakes, and at each step a fruit, in turn, is pushed by as much as the row is off its rest, either way. When
    /// the shake has died down the fruits can be dragged, and their places take them.
    /// </summary>
    private Tween TweenFruitShake()
    {
        var fruits = Fruits;
        fruits.ForEach(fruit => fruit.Loosen());
        var holder = AllFruits!.Node;
        Vector2? rest = null;
        int next = 0;
        return holder.TweenShake(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness).OnUpdate(() =>
        {
            rest ??= holder.AnchoredPosition;
            if (fruits.Count == 0 || fruits[next % fruits.Count].IfAlive() is not { } fruit)
                return;

            fruit.GemRigidbody2D.AddForce((holder.AnchoredPosition - rest.Value) * Dice.Range(-MostPush, MostPush));
            next++;
        }).OnComplete(() => fruits.ForEach(fruit => fruit.IfAlive()?.MakeDraggable()));
    }
}
