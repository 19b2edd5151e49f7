namespace Rezirov.LocalServer.Pages;

/// <summary>The announcement for parents. Each row of the board table is a heading and its paragraph.</summary>
internal static class BoardPage
{
    public static Answer Show(GameTables tables) =>
        tables.Board.Aggregate(new Page("公告"), (page, row) => page.Heading(row.key).Paragraph(row.value)).ToAnswer();

    public static string PlainText(Call call) => string.Join("\n\n", call.Tables.Board.Select(row => $"{row.key}\n{row.value}"));
}
