namespace Rezirov.Game.Server;

/// <summary>Claims a day's gift. Its success carries the gift's type, its amount and the furniture won.</summary>
public sealed class GetSevenDaysGiftRequest : ServerRequest<int, int, List<int>>
{
    public event Action<string>? OnErrorEvent;

    public void Send(int topicId, int dayId) =>
        PostRequest(ServerInfo.GetSevenDaysGift, Json.Write(new ActivityGiftPayload { topicId = topicId, dayId = dayId }));

    protected override void HandleSucc(string data)
    {
        if (Read<ActivityGiftReply>(data) is not { } reply)
            return;

        var player = Player.Instance;
        player.Ac = reply.ac;
        player.Decorate = reply.decorate;
        if (reply.ft.Count > 0)
            player.Furniture = reply.ft;
        if (reply.seed > 0)
            player.Seed += reply.seed;
        if (reply.gf.Count > 0)
            player.Gift = reply.gf;
        if (reply.gift is { id.Length: > 0 })
            player.Gift.Add(reply.gift);
        if (reply.key > 0)
            player.Key.count += reply.key;
        Succeed(reply.type, AmountOf(reply), reply.ftId);
    }

    protected override void HandleError(string data, string error) => OnErrorEvent?.Invoke(error);

    /// <summary>What the reward popup shows: a count of keys or seeds, or for furniture the first piece's id.</summary>
    private static int AmountOf(ActivityGiftReply reply) => reply switch
    {
        { key: > 0 } => reply.key,
        { ftId: [var first, ..] } => first,
        { seed: > 0 } => reply.seed,
        _ => 1,
    };
}
