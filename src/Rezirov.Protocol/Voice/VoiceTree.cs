namespace Rezirov.Protocol;

/// <summary>One player's row in the week's ranking.</summary>
public sealed class VoiceTree : RankItem
{
    public int Sex;
    public List<DaysVoiceDate> DaysVoiceDates = [];
    public int TotalScore;
}
