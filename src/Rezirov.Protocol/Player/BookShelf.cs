namespace Rezirov.Protocol;

/// <summary>A unit on the book shelf. Carried in the player's record, read by nothing.</summary>
public sealed class BookShelf
{
    public string unit = "";
    public bool check;
}
