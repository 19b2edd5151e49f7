namespace Rezirov.Protocol;

/// <summary>One day's recording. Its address is <see cref="ServerUrl"/> followed by <see cref="VoicePath"/>.</summary>
public sealed class DaysVoiceDate
{
    public string VoiceWordId = "";
    public string ServerUrl = "";
    public string VoicePath = "";
    public int VoiceScore;

    /// <summary>The day of the week; 1 is Monday.</summary>
    public int Index;
}
