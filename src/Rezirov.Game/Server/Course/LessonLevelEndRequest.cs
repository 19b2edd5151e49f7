/*
 * Posts a level's result as JSON and, once the reply is accepted, copies the lesson data, stars,
 * furniture and seeds into the player's record. Success is raised last, so its subscribers already
 * read the new values. A payload that cannot be read changes nothing and raises nothing.
 */
namespace Rezirov.Game.Server;

/// <summary>Reports a finished lesson level. Its success carries the furniture won and the reply's level number.</summary>
public sealed class LessonLevelEndRequest : ServerRequest<List<int>, int>
{
    public void Send(string lessonId, string levelId, int stars, GameDataModel data) =>
        PostRequest(ServerInfo.LessonLevelEndRequest, Json.Write(new LessonLevelEndPayload
        {
            lessonId = lessonId,
            levelId = levelId,
            ys = stars,
            data = data,
        }));

    protected override void HandleSucc(string data)
    {
        if (Read<LessonLevelEndReply>(data) is not { } reply)
            return;

        var player = Player.Instance;
        player.LessonData = reply.cs;
        player.YellowStar = reply.ys;
        player.Furniture = reply.ft;
        player.Seed = reply.seed;
        // Set ahead of the success event, so a subscriber can already read it.
        UIVictoryWindow.getSeed = reply.sd;
        Succeed(reply.ftId, reply.level);
    }
}
