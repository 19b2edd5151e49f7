using System.Text.RegularExpressions;

namespace Rezirov.Game.Content;

/// <summary>The file names of content packages.</summary>
public static partial class PackageName
{
    public const string Extension = ".ab";

    /// <summary>The package that holds an asset, given its dotted full name ("Assets.Art.Sprites.UIBg.UILoginBg.jpg").</summary>
    public static string OfAsset(string assetFullName) => HashUtil.Get(assetFullName.ToLowerInvariant()) + Extension;

    /// <summary>Names from a downloaded list become paths, so nothing but this one form is accepted.</summary>
    public static bool IsValid(string fileName) => Pattern().IsMatch(fileName);

    [GeneratedRegex(@"\A[0-9a-f]{40}\.ab\z")]
    private static partial Regex Pattern();
}
