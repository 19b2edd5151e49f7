namespace Rezirov.Game.Services;

/// <summary>The kind of card that is shared.</summary>
public enum ShareType
{
    Text = 0,
    News = 1,
    Image = 2,
    Video = 3,
    Music = 4,
}
