namespace Rezirov.Protocol;

/// <summary>What is left to catch today.</summary>
public sealed class CatchModel
{
    public List<CatchPlace> place = [];

    /// <summary>The neighbours on whose trees the child has already caught something.</summary>
    public List<string> catched = [];
}
