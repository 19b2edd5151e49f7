namespace Rezirov.Game.Server;

/// <summary>
/// For the steps of the start-up that nothing can follow unless they succeed: says that one has failed, and tries it
/// again when the tip is closed.
/// </summary>
public static class RetryPrompt
{
    /// <summary>Watches a request that has just been sent, and prompts when it ends in anything but success.</summary>
    public static void OnFailure(Component owner, BaseServerRequest request, Action tryAgain) =>
        owner.After(Wait.Until(() => !request.IsRequesting), () =>
        {
            if (request.HasSucceeded)
                return;

            // A send that found no network leaves its component, whose subscribers the next try would double.
            request.DestroyNow();
            Show(owner, tryAgain);
        });

    public static void Show(Component owner, Action tryAgain) => owner.StartRoutine(Prompt(tryAgain));

    private static IEnumerator<Wait> Prompt(Action tryAgain)
    {
        UILoading.End();
        // Dropped when the request has shown a tip of its own, which then serves instead.
        UIUtility.Tips(
            Localization.Get("server_request_retry"),
            TipsType.OneButton,
            title: Localization.Get("server_request_retry_title"),
            quit: Localization.Get("server_request_retry_button"));
        yield return Wait.NextFrame;
        yield return Wait.Until(() => UITipsWindow.Instance is null);
        tryAgain();
    }
}
