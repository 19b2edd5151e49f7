/*
 * Posts the recording with its word id as the file name and its score as text, then takes the new
 * voice state date from the reply.
 */
namespace Rezirov.Game.Server;

/// <summary>Uploads the day's recording for the voice tree, with its score.</summary>
public sealed class SeveVoiceRecordRequest : ServerRequest
{
    public event Action<string>? OnErrorEvent;

    public void Send(byte[]? bytes, string voiceWordId, int iScore) =>
        PostRequest(ServerInfo.SeveVoiceRecord, fieldName: "", fileName: voiceWordId, bytes, iScore.ToString());

    protected override void HandleSucc(string data)
    {
        // If the reply cannot be read, the player's date stays as it was, but success is raised
        // all the same.
        if (Read<VoiceRecordReply>(data) is { } reply)
            Player.Instance.VoiceStateDate = reply.voiceStateDate;
        Succeed();
    }

    protected override void HandleError(string data, string error)
    {
        base.HandleError(data, error);
        OnErrorEvent?.Invoke(error);
    }
}
