namespace Rezirov.ContentBuild.Sounds;

/// <summary>A sounding step of a bar. Its start and length are shares of the bar.</summary>
internal readonly record struct Stroke(string Text, float Start, float Length)
{
    /// <summary>Reads steps that share a bar evenly; "-" holds the step before it and "." rests.</summary>
    public static List<Stroke> ParseBar(string text)
    {
        var steps = Statement.Split(text);
        if (steps is [] or ["-", ..])
            throw new FormatException("A bar begins with a note or a rest (\".\").");

        var strokes = new List<Stroke>();
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".")
                continue;
            var held = steps.Skip(i + 1).TakeWhile(step => step == "-").Count();
            strokes.Add(new Stroke(steps[i], (float)i / steps.Length, (held + 1f) / steps.Length));
        }

        return strokes;
    }
}
