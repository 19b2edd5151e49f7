namespace Rezirov.Game.Shell;

/// <summary>The spider. A tap makes it climb its thread, drop again and hang still.</summary>
public sealed class UISpider : Component
{
    protected override void OnStart()
    {
        if (Node.Get<Skeleton>() is not { } spider)
            return;

        spider.Completed += animation => MoveOn(spider, animation);
        CanvasEventListener.Get(Node).onPointerClick = _ =>
        {
            AudioManager.Instance.Play("Spider");
            spider.Show("up");
        };
    }

    private static void MoveOn(Skeleton spider, string completed)
    {
        if (completed == "up")
            spider.Show("down");
        else if (completed != "stop")
            spider.Show("stop", loop: true);
    }
}
