namespace Rezirov.Game.Games;

/// <summary>
/// The brush of <see cref="UIColourFruitMixture"/>, which paints the two colours of the hint one after the other.
/// </summary>
public sealed class UIColourFruitMixtureBrushCtrl : UIColourFruitBrushCtrl
{
    /// <summary>The first of the two colours is on the drawing.</summary>
    public bool m_firstFillColor;

    /// <summary>That first colour.</summary>
    public string m_currentFillColor = "";

    protected override string PrefixNormalThing => "UIColourFruitMixtureNormal_";

    private static UIColourFruitMixture? Mixture => UIColourFruitMixture.Instance;

    /// <summary>The colour that the two make, which is the one colour of the hint that is wrong.</summary>
    public string GetCurrentWord() => Mixture?.MixedColour ?? "";

    /// <summary>Any colour that the hint names but the one that they make.</summary>
    protected override bool CheckCanFillColor() =>
        m_selectedColor != GetCurrentWord() && Hint() is { } hint && hint.Contains(m_selectedColor, StringComparison.Ordinal);

    protected override void FillColor()
    {
        if (Mixture is not { CurrentSay: { } say } game || Hint() is not { } hint)
            return;

        string mixed = GetCurrentWord();
        string painted = $"{PrefixNormalThing}{mixed}_";
        if (!m_firstFillColor)
        {
            (m_firstFillColor, m_currentFillColor) = (true, m_selectedColor);
            game.Fruit.Sprite = game.GetS(painted + m_selectedColor);
            return;
        }

        // The hint reads "yellow_and_blue_make_green.": its first and third words are the two colours.
        var words = hint.Split('_');
        var (first, second) = (words.ElementAtOrDefault(0) ?? "", words.ElementAtOrDefault(2) ?? "");
        bool isTheOther = (first.Contains(m_currentFillColor) && second.Contains(m_selectedColor))
            || (second.Contains(m_currentFillColor) && first.Contains(m_selectedColor));
        if (!isTheOther)
            return;

        starFlyState = true;
        AudioManager.Instance.PlayUI1(PaintSound, force: true);
        game.Fruit.Sprite = game.GetS(painted + mixed);
        OnStarLanded(game.FlyStar(say.id, true), () =>
        {
            starFlyState = false;
            game.PlayGame();
            ClearColour();
            m_firstFillColor = false;
        });
    }

    private static string? Hint() => Mixture?.CurrentSay?.yes.ToLowerInvariant();
}
