namespace Rezirov.LocalServer.Parents;

/// <summary>The parents' suggestion box.</summary>
internal static class FeedbackEndpoints
{
    private const int LongestPayload = 16 * 1024;

    public static string Suggest(Call call)
    {
        Refuse.Unless(call.Form.Data.Length <= LongestPayload, Refusal.BadPayload);
        call.Store.Feedback.Add(call.Account.Id, call.Form.Payload<FeedbackPayload>(), call.Now.Seconds);
        return "";
    }
}
