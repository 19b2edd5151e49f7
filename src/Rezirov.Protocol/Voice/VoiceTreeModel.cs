namespace Rezirov.Protocol;

/// <summary>The reply of "user/voicerank": this week's ranking, best first.</summary>
public sealed class VoiceTreeModel
{
    public List<VoiceTree> item = [];
    public int total;
    public VoiceTree? selfVoice;
    public int rank;
}
