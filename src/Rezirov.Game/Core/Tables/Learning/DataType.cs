namespace Rezirov.Game.Core;

/// <summary>The kinds of learning content: the fourth part of a content id.</summary>
public enum DataType
{
    Word = 1,
    Ask = 2,
    Say = 3,
    Song = 4,
}
