namespace Rezirov.Protocol;

/// <summary>The reply of "user/voice".</summary>
public sealed class VoiceRecordReply
{
    public List<VoiceStateDate> voiceStateDate = [];
}
