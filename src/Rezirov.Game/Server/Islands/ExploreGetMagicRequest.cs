namespace Rezirov.Game.Server;

/// <summary>Reports the outcome of the exam. Its success carries the magic book won.</summary>
public sealed class ExploreGetMagicRequest : ServerRequest<Unit>
{
    public void Send(bool win) => PostRequest(ServerInfo.ExploreGetMagicRequest, win ? "1" : "0");

    protected override void HandleSucc(string data)
    {
        if (Read<ExploreMagicReply>(data) is not { dm: not null } reply)
            return;

        var player = Player.Instance;
        player.LessonData = reply.cs;
        player.MagicBook = reply.mb;
        player.Exam = reply.exam;
        player.Daily = reply.dm;
        Succeed(reply.magic ?? new Unit());
    }
}
