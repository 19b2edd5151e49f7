/*
 * Posts the bare lesson id, then stores the lesson data and the key record before raising success.
 * A reply without a key is dropped whole, so neither of the two is updated alone.
 */
namespace Rezirov.Game.Server;

/// <summary>Unlocks a lesson with a key.</summary>
public sealed class UpdateBuyLessonRequest : ServerRequest
{
    private const string NoKey = "2003";

    public event Action<string>? OnErrorEvent;

    public void Send(string lessonId) => PostRequest(ServerInfo.UpdateBuyLesson, lessonId);

    protected override void HandleSucc(string data)
    {
        if (Read<BuyLessonReply>(data) is not { key: not null } reply)
            return;

        Player.Instance.LessonData = reply.cs;
        Player.Instance.Key = reply.key;
        Succeed();
    }

    protected override void HandleError(string data, string error)
    {
        if (error == NoKey)
            ShowTip("SeedTips1", TipsType.OneButton);
        else
            base.HandleError(data, error);
        // Raised after either branch, so a caller hears of status 2003 too, although its tip has
        // been shown already.
        OnErrorEvent?.Invoke(error);
    }
}
