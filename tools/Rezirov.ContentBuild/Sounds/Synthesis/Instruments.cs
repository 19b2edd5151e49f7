/*
 * Holds one ready-made instance for each instrument name, shared by all scripts that ask for it.
 * EffectRecipe looks up the first word of a layer here, and TuneScore the instrument after the
 * colon in "play A:marimba". Because a name always yields the same instance, TuneScore can use the
 * instrument in the key of its cache of played notes. Sharing also means that an instrument must
 * not keep anything of one note for the next.
 */
using System.Collections.Frozen;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>Everything that a score or a recipe can play, by name.</summary>
internal static class Instruments
{
    /// <summary>
    /// Release lengthens every note: a pad held for .2 seconds fills .7 seconds of samples, and
    /// with an attack of .3 it is let go before it has fully risen. OwnPitches matters only when a
    /// note names no pitch, so "kick" alone sounds at 70 hertz. A new name must not be "loop",
    /// "level" or "reverb", which a recipe takes as settings before it looks for an instrument.
    /// </summary>
    private static readonly FrozenDictionary<string, Instrument> s_all = new Dictionary<string, Instrument>
    {
        ["marimba"] = new Overtones((1, 1, .16f), (3.99f, .3f, .035f), (9.9f, .08f, .012f)) { Release = .35f },
        ["xylophone"] = new Overtones((1, 1, .08f), (3, .4f, .03f), (6.2f, .15f, .012f)) { Release = .25f },
        ["kalimba"] = new Overtones((1, .9f, .22f), (2, .12f, .1f), (5.9f, .18f, .02f)) { Release = .45f },
        ["musicbox"] = new Overtones((1, .7f, .32f), (2, .2f, .2f), (4.02f, .12f, .08f), (6.3f, .06f, .03f)) { Release = .7f },
        ["bell"] = new Overtones((1, .8f, .22f), (2.76f, .22f, .1f), (5.4f, .08f, .04f)) { Attack = .002f, Release = .6f },
        ["steeldrum"] = new Overtones((1, .8f, .2f), (2.005f, .5f, .14f), (3.01f, .22f, .08f), (4, .1f, .05f))
        {
            Attack = .01f,
            Release = .3f,
        },
        ["harp"] = new Overtones((1, .8f, .3f), (2, .3f, .16f), (3, .12f, .09f), (4, .05f, .05f)) { Release = .5f },
        ["pluck"] = new Overtones((1, .7f, .18f), (2, .42f, .11f), (3, .25f, .07f), (4, .12f, .05f), (5, .08f, .03f))
        {
            Release = .12f,
        },
        ["bass"] = new Overtones((1, .9f, .35f), (2, .5f, .2f), (3, .22f, .11f), (4, .09f, .06f))
        {
            Attack = .008f,
            Release = .09f,
        },

        ["flute"] = new Overtones((1, .5f, 0), (2, .1f, 0), (3, .04f, 0)) { Attack = .045f, Release = .08f },
        ["reed"] = new Overtones((1, .4f, 0), (2, .1f, 0), (3, .18f, 0), (4, .04f, 0), (5, .07f, 0))
        {
            Attack = .03f,
            Release = .06f,
        },
        ["horn"] = new Overtones((1, .35f, 0), (2, .26f, 0), (3, .16f, 0), (4, .09f, 0), (5, .04f, 0))
        {
            Attack = .03f,
            Release = .09f,
        },
        ["pad"] = new Overtones((.998f, .2f, 0), (1.002f, .14f, 0), (2.003f, .06f, 0), (2.996f, .02f, 0))
        {
            Attack = .3f,
            Release = .5f,
        },

        ["sine"] = new Overtones((1, 1, 0)),
        ["buzz"] = new Overtones((1, .6f, 0), (2, .3f, 0), (3, .2f, 0), (4, .15f, 0), (5, .1f, 0), (6, .07f, 0), (7, .04f, 0)),
        ["noise"] = new Noise(width: 1.4f),
        ["wind"] = new Noise(width: .25f),
        ["throat"] = new Throat { Attack = .015f, Release = .04f },

        ["kick"] = new Overtones((1, 1, .04f), (1.6f, .4f, .02f), (2.7f, .15f, .008f)) { OwnPitches = [70], Release = .1f },
        ["tom"] = new Overtones((1, 1, .05f), (1.59f, .35f, .025f), (2.14f, .2f, .015f)) { OwnPitches = [180], Release = .15f },
        ["block"] = new Overtones((1, 1, .012f), (2.3f, .4f, .006f)) { OwnPitches = [900], Attack = .001f, Release = .06f },
        ["shaker"] = new Noise(width: .7f, halfLife: .014f) { OwnPitches = [6000], Attack = .012f, Release = .06f },
        ["clap"] = new Noise(width: 1.2f, halfLife: .016f) { OwnPitches = [1500], Attack = .002f, Release = .08f },
    }.ToFrozenDictionary();

    /// <summary>
    /// Names are matched with their case, so "Bell" is not found. The error lists the known names
    /// in sorted order, and as a FormatException it is reported at the script line that was being
    /// read.
    /// </summary>
    public static Instrument Named(string name) =>
        s_all.GetValueOrDefault(name)
        ?? throw new FormatException($"There is no instrument \"{name}\". Use one of: {string.Join(", ", s_all.Keys.Order())}.");
}
