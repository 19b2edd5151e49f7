namespace Rezirov.Engine.Assets;

/// <summary>Something that loads from a file of the packaged resources or from a package.</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>The file endings of this kind, with their dot, in the order in which they are tried.</summary>
    static abstract IReadOnlyList<string> Extensions { get; }

    /// <exception cref="InvalidDataException">The bytes are not of this kind.</exception>
    static abstract TSelf Decode(AssetSource source);
}
