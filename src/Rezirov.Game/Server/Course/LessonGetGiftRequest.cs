namespace Rezirov.Game.Server;

/// <summary>Opens a finished lesson's gift box. Its success carries the monster part and the furniture won.</summary>
public sealed class LessonGetGiftRequest : ServerRequest<Monster, List<int>>
{
    public void Send(string lessonId) =>
        PostRequest(ServerInfo.LessonGetGiftRequest, Json.Write(new LessonGiftPayload { lessonId = lessonId }));

    protected override void HandleSucc(string data)
    {
        if (Read<LessonGiftReply>(data) is not { } reply)
            return;

        var player = Player.Instance;
        player.LessonData = reply.cs;
        player.Monster = reply.ms;
        player.Furniture = reply.ft;
        player.Decorate = reply.decorate;
        Succeed(reply.msId ?? new Monster(), reply.ftId);
    }
}
