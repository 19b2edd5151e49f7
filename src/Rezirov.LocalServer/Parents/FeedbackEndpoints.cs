/*
 * Checks a suggestion's shape and lengths, then the account's allowance, and stores it only after
 * both pass, so a refused one leaves no row and uses up nothing.
 */
namespace Rezirov.LocalServer.Parents;

/// <summary>The parents' suggestion box.</summary>
internal static class FeedbackEndpoints
{
    /// <summary>The feedback tab's fields take no more; the version and the extra text are the game's own.</summary>
    public const int LongestContent = 500;

    public const int LongestContact = 50;

    private const int LongestOwnText = 64;
    private const int MostPerDay = 10;
    private const int SecondsInDay = 24 * 60 * 60;

    public static string Suggest(Call call)
    {
        var feedback = call.Form.Payload<FeedbackPayload>();
        // What a parent types is counted in runes, so an emoji made of one surrogate pair counts
        // once; the other two fields count UTF-16 units.
        Refuse.Unless(
            feedback is { content: not null, contact: not null, version: not null, additional: not null }
                && feedback.content.EnumerateRunes().Count() <= LongestContent
                && feedback.contact.EnumerateRunes().Count() <= LongestContact
                && feedback.version.Length <= LongestOwnText
                && feedback.additional.Length <= LongestOwnText,
            Refusal.BadPayload);
        var feedbackBox = call.Store.Feedback;
        // The window slides instead of starting at midnight: ten rows newer than 86400 seconds ago
        // refuse the eleventh.
        Refuse.Unless(feedbackBox.CountSince(call.Account.Id, call.Now.Seconds - SecondsInDay) < MostPerDay, Refusal.WrongState);
        feedbackBox.Add(call.Account.Id, feedback, call.Now.Seconds);
        return "";
    }
}
