namespace Rezirov.Protocol;

/// <summary>A day of this week on which the child recorded.</summary>
public sealed class VoiceStateDate
{
    public int week;

    /// <summary>1 is Monday, 7 is Sunday.</summary>
    public int day;

    public bool state;
}
