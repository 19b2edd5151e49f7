/*
 * Drives the mailbox popup from the main menu: listing mails, opening rows, claiming gifts and
 * deleting mails. AtMailbox empties the account's mailbox, lets the test send its own mails and
 * opens the popup. The tests find a row by its title, then read its parts and gift icons through
 * Part, Icons and GiftCounts. What the screen shows is checked against the player's keys and the
 * mailbox kept on the server.
 */
using Rezirov.LocalServer.Accounts;
using Rezirov.Game.Tests.Shell;

namespace Rezirov.Game.Tests.Events;

public sealed class MailboxTests
{
    /// <summary>
    /// Time given to the popup and its rows to settle after a tap; the reward popup gets the longer
    /// wait below before it is closed.
    /// </summary>
    private const float OpenSeconds = 0.6f;
    private const float RewardSeconds = 1.5f;

    private static readonly MailGift s_seeds = new() { type = (int)GiftType.Seed, count = 20 };
    private static readonly MailGift s_key = new() { type = (int)GiftType.Key, count = 1 };
    private static readonly MailGift s_sofa = new() { type = (int)GiftType.Furniture, id = 101, count = 1 };

    [Fact]
    public void The_top_bars_mail_button_lists_the_mails_in_order_with_their_gifts_where_they_belong()
    {
        using var game = AtMailbox((accounts, id) =>
        {
            accounts.SendMail(id, "Two", "Two gifts inside.", s_seeds, s_key);
            accounts.SendMail(id, "Three", "Three gifts inside.", s_seeds, s_key, s_sofa);
            accounts.SendMail(id, "None", "");
        });
        game.Shot("UISystemMail");

        // The server sends the newest first, and the rows keep its order.
        Assert.Equal(["None", "Three", "Two"], Rows().Select(row => row.Model.title));
        // Looked up by title, so the checks below don't depend on the rows' order, which is the
        // reverse of the order of sending.
        var (two, three, none) = (Row("Two"), Row("Three"), Row("None"));
        // Two gifts take one place each and leave GiftItem empty, while three gifts all go into
        // GiftItem.
        Assert.Equal((1, 1, 0), (Icons(two, "ImageGiftItemPos1"), Icons(two, "ImageGiftItemPos2"), Icons(two, "GiftItem")));
        Assert.Equal(3, Icons(three, "GiftItem"));
        // The twenty seeds show their number; the single key shows none, which CountOf reports as
        // an empty text.
        Assert.Equal(["20", ""], GiftCounts(two));
        // Only the mail without gifts can be deleted at this point; the other two still hold
        // something to claim.
        Assert.Equal([false, false, true], new[] { two, three, none }.Select(row => Part(row, "ImageDelete").Active));
        Assert.Equal(Localization.Get("MailGetAllGift"), game.TextOf("BtnTextGetAndClear"));
        Assert.Equal("2019.3.7", UIMailItem.ShowDate(new DateTime(2019, 3, 7)));

        // A mail without a text grows and shrinks, and shows no panel.
        game.Tap(Part(none, "BtnClickOpen"));
        game.Run(OpenSeconds);
        // An open row is scaled to 1.05 and goes back to 1 when another opens, as the check after
        // the next tap shows.
        Assert.Equal(
            (1.05f, false, false),
            (Part(none, "TopItemScal").LocalScale.X, Part(none, "ImageContentbg").Active, Part(none, "TextTitleHit").Active));

        // Opening one row closes the other, and a mail is marked read on the server; the open row is scrolled up.
        game.Tap(Part(two, "BtnClickOpen"));
        game.Run(OpenSeconds);
        game.Shot("UISystemMail-open");
        Assert.Equal((1f, true), (Part(none, "TopItemScal").LocalScale.X, Part(two, "Content").Active));
        game.Tap(Part(three, "BtnClickOpen"));
        game.Run(OpenSeconds);
        // A mail with three gifts opens ContentMore, where one with two gifts opens Content.
        Assert.Equal(
            (false, true, true),
            (Part(two, "Content").Active, Part(three, "ContentMore").Active, Part(three, "ImageSelect").Active));
        Assert.Equal((int)MailStatus.Read, game.Account.Mailbox.Single(mail => mail.title == "Two").state);

        game.AssertNoProblemsButIcons();
    }

    [Fact]
    public void Any_gift_claims_its_mail_then_claim_all_and_clear_all_empty_the_mailbox()
    {
        using var game = AtMailbox((accounts, id) =>
        {
            accounts.SendMail(id, "Two", "Two gifts inside.", s_seeds, s_key);
            accounts.SendMail(id, "Three", "Three gifts inside.", s_seeds, s_key, s_sofa);
        });
        int keys = Player.Instance.Key.count;
        var two = Row("Two");
        game.Tap(Part(two, "BtnClickOpen"));
        game.Run(OpenSeconds);
        // Taps the second icon, the key. The first place must be empty afterwards too, since one
        // tap claims the whole mail.
        game.Tap(Part(two, "ImageGiftItemPos2").Children[0]);
        game.WaitFor(UIPopupName.UIGetFurniture);
        game.Run(RewardSeconds);
        game.Shot("UISystemMail-claimed");
        game.Tap("ButtonClose2");
        game.Run(OpenSeconds);
        Assert.Equal(
            (0, true, keys + 1), (Icons(two, "ImageGiftItemPos1"), Part(two, "ImageDelete").Active, Player.Instance.Key.count));

        game.Tap("BtnAllGet");
        game.WaitFor(UIPopupName.UIGetFurniture);
        game.Run(RewardSeconds);
        game.Tap("ButtonClose2");
        game.Run(OpenSeconds);
        // The second key comes from "Three". A total of keys + 2 also shows that "Two", claimed
        // before, wasn't paid out again.
        Assert.Equal((0, keys + 2), (Icons(Row("Three"), "GiftItem"), Player.Instance.Key.count));
        // The same button now offers to clear, as no gift is left to claim; the next tap on
        // BtnAllGet therefore deletes instead of claiming.
        Assert.Equal(Localization.Get("MailClearAll"), game.TextOf("BtnTextGetAndClear"));

        // Claimed mails go one by one, or all at once.
        game.Tap(Part(two, "ImageDelete"));
        game.Run(OpenSeconds);
        Assert.DoesNotContain("Two", Rows().Select(row => row.Model.title));
        game.Tap("BtnAllGet");
        game.Run(OpenSeconds);
        game.Shot("UISystemMail-empty");
        Assert.Equal((true, false, 0), (game.IsShown("ImageEmpty"), game.IsShown("BtnAllGet"), Rows().Count));
        // Passes whether a deleted mail has left the server's list or stays there in the Deleted
        // state.
        Assert.DoesNotContain(game.Account.Mailbox, mail => mail.state != (int)MailStatus.Deleted);
        game.AssertNoProblemsButIcons();
    }

    private static Playthrough AtMailbox(Action<AccountAdmin, string> arrange)
    {
        var game = Playthrough.AtMenu((accounts, id) =>
        {
            // Mails already in the account would upset the order and the counts, so they go before
            // the test sends its own.
            accounts.Update(id, account => account.Mailbox.Clear());
            arrange(accounts, id);
        });
        game.Tap("Mail");
        game.WaitFor(UIPopupName.UISystemMail);
        game.Run(OpenSeconds);
        return game;
    }

    private static List<UIMailItem> Rows() => [.. Node.FindAllOfType<UIMailItem>()];

    /// <summary>
    /// Single throws for a missing or repeated title, so the mails of one test need different
    /// titles.
    /// </summary>
    private static UIMailItem Row(string title) => Rows().Single(row => row.Model.title == title);

    private static Node Part(UIMailItem row, string name) =>
        row.Node.SelfAndDescendants(includeInactive: true).First(node => node.Name == name);

    /// <summary>
    /// Counts only the holder's direct children that carry a gift component, so other decoration
    /// inside it doesn't matter.
    /// </summary>
    private static int Icons(UIMailItem row, string holder) =>
        Part(row, holder).Children.Count(child => child.Get<UIMailGiftItem>() is not null);

    private static string[] GiftCounts(UIMailItem row) =>
        [.. row.Node.SelfAndDescendants(includeInactive: true)
            .Where(node => node.Get<UIMailGiftItem>() is not null)
            .Select(CountOf)];

    private static string CountOf(Node icon)
    {
        // The label is found even when switched off, which tells a number that is hidden from one
        // that is shown.
        var label = icon.SelfAndDescendants(includeInactive: true).First(node => node.Name == "TextGift");
        return label.Active ? label.Require<Label>().Text : "";
    }
}
