namespace Rezirov.Game.Games;

/// <summary>The colours that the colour games pour and mix, by their English names.</summary>
public static class ColourTable
{
    private static readonly Dictionary<string, Color> s_colours = new(StringComparer.Ordinal)
    {
        ["blue"] = new(0, 0, 1),
        ["red"] = new(1, 0, 0),
        ["yellow"] = new(1, 0.9215686f, 0.0156863f),
        ["black"] = new(0, 0, 0),
        ["white"] = new(1, 1, 1),
        ["green"] = new(0, 1, 0),
        ["purple"] = new(0.627451f, 0.1254902f, 0.8083333f),
        ["orange"] = new(1, 0.6470588f, 0),
        ["pink"] = new(1, 0.4117647f, 0.7058824f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["brown"] = new(0.545098f, 0.2705882f, 0.0745098f),
    };

    /// <summary>The colour of a name, in its exact spelling; white for any other.</summary>
    public static Color GetColor(string? name) => s_colours.GetValueOrDefault(name ?? "", Color.White);
}
