namespace Rezirov.Game.Core;

/// <summary>A book of the course. Its id is the first part of its lessons' ids.</summary>
public sealed class ConfigBookModel
{
    public string id = "";
    public string name = "";

    /// <summary>The label of the book's tab.</summary>
    public string level = "";

    /// <summary>An inactive book shows as coming soon.</summary>
    public bool active;
}
