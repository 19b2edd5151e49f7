namespace Rezirov.Game.Server;

/// <summary>Uploads the child's recording of a word, for the word book.</summary>
public sealed class UploadRecordRequest : CommandRequest
{
    public void Send(string wordId, string path) =>
        PostRequest(ServerInfo.UploadRecordRequset, "wordRecord", wordId, PersistentManager.LoadStream(path), d: "");
}
