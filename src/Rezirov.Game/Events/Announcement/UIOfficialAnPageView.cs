namespace Rezirov.Game.Events;

/// <summary>Loads the announcement page into the web view on its object.</summary>
public sealed class UIOfficialAnPageView : UIBaseInit
{
    public string Url { get; private set; } = "";

    protected override void OnStart()
    {
        Url = ServerInfo.NoticeAddress;
        Debuger.Log($"Loading the announcement from {Url}");
        var view = Node.Require<WebView>();
        if (PackagedPage.IsNamedBy(Url))
            PackagedPage.Show(view, Url);
        else
            view.Load(Url);
    }
}
