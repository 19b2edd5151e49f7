namespace Rezirov.Game.Content;

/// <summary>One record of a package list.</summary>
public sealed class AssetBundleData
{
    /// <summary>The asset's file name with extension, in lower case.</summary>
    public string shortName = "";

    /// <summary>The package's file name, and its key in every list.</summary>
    public string fullName = "";

    /// <summary>Changes whenever the package's content does; only ever compared.</summary>
    public string hash = "";

    /// <summary>A readable name for logs. Never empty: an empty one ends a text list.</summary>
    public string debugName = "";

    public AssetBundleExportType compositeType;

    /// <summary>The full names of the packages that this one needs.</summary>
    public string[] dependencies = [];
}
