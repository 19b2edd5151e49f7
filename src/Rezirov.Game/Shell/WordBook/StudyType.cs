namespace Rezirov.Game.Shell;

/// <summary>The word book's three lists.</summary>
public enum StudyType
{
    None = 0,
    Word = 1,
    Say = 2,
    Ask = 3,
}
