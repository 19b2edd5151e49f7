namespace Rezirov.Game.Services;

/// <summary>
/// The start-up gate. Under the busy overlay it brings the game in line with the server (portal, tables, forced
/// update, content list), then signs the remembered player in or opens the sign-in screen.
/// </summary>
public sealed class VersionManager : BaseInstance<VersionManager>
{
    private bool m_isMenuDecodedAhead;

    protected override void OnStart()
    {
        Analytics.Start(GameSettings.Current.analyticsKey, AppChannel.GetChannelChinese());
        ServerStart.Then(this, () => SavedDataNotice.ShowThen(AskPortal));
    }

    private void AskPortal()
    {
        UILoading.Start();
        var request = ServerManager.GetRequest<PortalRequest>(Node);
        request.OnSuccEvent += SyncTables;
        request.Send();
        RetryPrompt.OnFailure(this, request, AskPortal);
    }

    /// <summary>
    /// A remembered player lands on the menu, whose pictures are decoded while the gate syncs and signs her in. An answer
    /// comes a frame after its question at the soonest, and the first frame has set the size that they are drawn at.
    /// </summary>
    private void DecodeMenuAhead()
    {
        if (m_isMenuDecodedAhead || Player.Instance.GetUserModel() is null)
            return;

        m_isMenuDecodedAhead = true;
        UIMainMenu.DecodePicturesAhead();
    }

    private void SyncTables()
    {
        var request = ServerManager.GetRequest<ConfigCompareRequest>(Node);
        request.OnSuccEvent += TakeTables;
        request.Send(ConfigManager.ConfigList);
        RetryPrompt.OnFailure(this, request, AskPortal);
        DecodeMenuAhead();
    }

    private void TakeTables(List<ConfigCacheModel> tables)
    {
        var update = new TableUpdate(tables);
        update.Store();
        if (ConfigChannelModel.GetModel() is { update: true } channel)
            DemandUpdate(channel.download, update.Release?.updateDescribe ?? "");
        else
            CheckContent(update);
    }

    private void DemandUpdate(string download, string description)
    {
        UIUtility.Tips(description, TipsType.TwoButton, _ => Download(), _ => App.Quit());
        UILoading.End();

        void Download()
        {
            if (!WebCall.IsWebAddress(download))
            {
                App.Quit();
                return;
            }

            // The window stays open beside the browser, and must not be left with nothing to press.
            App.OpenUrl(download);
            After(Wait.Until(() => UITipsWindow.Instance is null), () => DemandUpdate(download, description));
        }
    }

    private void CheckContent(TableUpdate update) => UpdateAssetBundleManager.Instance.InitDepFile(
        update.HasNewContent,
        then: () =>
        {
            update.Complete();
            SignIn();
        },
        failed: () => RetryPrompt.Show(this, AskPortal));

    private static void SignIn()
    {
        UILoading.End();
        if (Player.Instance.GetUserModel() is { } user)
            Player.Instance.InitUser(user.oi, user.unionid, user.avatar, user.parent?.n ?? "");
        else
            UIManager.Instance.Open(UIStatusName.UILogin);
    }
}
