namespace Rezirov.Game.Server;

/// <summary>Fetches the words that the child has learned, for the word book.</summary>
public sealed class GetWordListRequest : ServerRequest<List<WordsData>>
{
    protected override bool LogsRefusals => false;

    public void Send() => PostRequest(ServerInfo.GetWordList);

    protected override void HandleSucc(string data)
    {
        if (Read<WordListReply>(data) is { } reply)
            Succeed(reply.data);
    }
}
