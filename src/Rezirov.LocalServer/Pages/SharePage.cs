namespace Rezirov.LocalServer.Pages;

/// <summary>
/// The page behind every shared card. It tells only what is stored, never a figure from the link, which anyone can
/// edit.
/// </summary>
internal static class SharePage
{
    public static Task<Answer> Show(World world, string accountId) => world.Read(store =>
        store.Accounts.Find(accountId) is { IsStoryCharacter: false } account ? Describe(account) : Answer.NotFound);

    private static Answer Describe(Account account)
    {
        var lessons = account.Player.cs.Count(course => course.status >= (int)LessonState.GetGift);
        return new Page("Rezirov")
            .Heading($"{account.Player.n}正在 Rezirov 学英语")
            .Paragraph($"已经学完{lessons}节课，得到{account.Player.ys}颗星星，收集了{account.CompleteMonsters}只小怪兽。")
            .Paragraph($"一起来玩吧！在个人中心输入邀请码 {account.Invite.code}，就能得到一把钥匙。")
            .ToAnswer();
    }
}
