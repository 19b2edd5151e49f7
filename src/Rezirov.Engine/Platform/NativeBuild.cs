namespace Rezirov.Engine.Platform;

/// <summary>
/// Why the native compiler's warnings about reflection do not apply to the game: its native build keeps the game's own
/// assemblies whole, and compiles ahead the generic types that its JSON makes, from a list drawn up as it is built.
/// </summary>
public static class NativeBuild
{
    public const string KeptWhole =
        "The native build keeps the game's assemblies whole, so that reflection finds every type and member of theirs.";

    public const string JsonTypesListed =
        "The native build compiles the JSON library's generic types for every type of the game, listed as it is built.";
}
