/*
 * Appends a letter to the end of an account's mailbox.
 */
namespace Rezirov.LocalServer.Mail;

/// <summary>Puts the mascot's letters into mailboxes.</summary>
internal static class Postman
{
    /// <summary>
    /// The id is the count plus one, so ids stay unique only while letters remain in the list.
    /// </summary>
    public static void Deliver(Account account, string title, string content, IEnumerable<MailGift> gifts, Moment now) =>
        account.Mailbox.Add(new MailDataModel
        {
            id = $"{account.Mailbox.Count + 1}",
            name = StoryCast.MascotName,
            title = title,
            content = content,
            time = $"{now.Seconds}",
            mailGift = [.. gifts],
        });
}
